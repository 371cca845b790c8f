/*
 * Builds the title scene's objects and hands three of them to the Title behaviour, which then runs
 * the scene. Title waits, loads the next scene, raises the fade image to full alpha and lowers the
 * music volume, and lets the new scene activate once both are done. SceneRegistry registers Build
 * for the title, and StartupGallery calls it too, then looks up the Title object to set its
 * notice, so Build must leave one in the scene.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Widgets;

namespace Paddock.Game.App;

/// <summary>The title scene: sky, drifting clouds, the logo, the title music and the fade image.</summary>
public static class TitleSceneBuilder
{
    public const string TitleMusic = "BGM_Title";

    public static void Build()
    {
        Ui.MainCamera(Color.FromHex("#8FD3F4"));
        var canvas = Ui.ScreenCanvas("Canvas");
        var root = canvas.Transform;
        Ui.FullImage("Sky", root, SpriteKeys.Sky, Color.White);

        var clouds = GameObject.CreateUI("Clouds", root);
        clouds.RectTransform.Stretch();
        AddCloud(clouds.Transform, SpriteKeys.Cloud1, new Vector2(0.18f, 0.86f), 1.0f, 140f, 11f);
        AddCloud(clouds.Transform, SpriteKeys.Cloud2, new Vector2(0.78f, 0.78f), 0.8f, -110f, 9f);
        AddCloud(clouds.Transform, SpriteKeys.Cloud1, new Vector2(0.40f, 0.66f), 0.6f, 90f, 13f);

        Ui.Image("Hills", root, new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(1080, 660), SpriteKeys.Hills);

        var logo = Ui.Image("Logo", root, new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(860, 430), SpriteKeys.LogoPanel);
        logo.RaycastTarget = false;
        var logoText = Ui.Label("LogoText", logo.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(760, 240),
            "Paddock", 170, Color.FromHex("#FFF8E6"), Color.FromHex("#6B3D1E"));
        logoText.OutlineWidth = 10;
        // Starts small so the tween has a range to grow through: 0.15 s delay plus 0.7 s growth
        // ends at 0.85 s, well inside Title's two-second wait. OutBack overshoots full size
        // briefly before settling.
        logo.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
        logo.Transform.TweenScale(1f, 0.7f).SetEase(Ease.OutBack).SetDelay(0.15f);

        // A solid pill behind the label keeps it crisp over the flowers; it breathes in size, not in alpha,
        // so the outline never turns into a faint halo.
        var loadingBack = Ui.Image("LoadingBack", root, new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(520, 104), null,
            Color.FromHex("#2F5E22").WithAlpha(0.88f));
        // Half of the 104 height, which makes the ends fully round; change both together.
        loadingBack.CornerRadius = 52;
        loadingBack.RaycastTarget = false;
        // Created with empty text because LocalizedLabel supplies it from the term key below;
        // AutoShrink lets a longer translation fit the 480 width.
        var loading = Ui.Label("Loading", loadingBack.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(480, 90), "",
            56, Color.White, Color.FromHex("#173A10"));
        loading.OutlineWidth = 5;
        loading.AutoShrink = true;
        LocalizedLabel.Attach(loading, "UI_Lobby/Title_Loading");
        // Yoyo with -1 loops runs 1 to 1.05 and back without end, 1.8 s per full breath.
        loadingBack.Transform.TweenScale(1.05f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // Begins transparent and is raised to alpha 1 by Title. It comes last on the canvas so it
        // can cover the rest, and ignores raycasts so that while invisible it does not swallow
        // touches.
        var fade = Ui.FullImage("Fade", root, null, Color.FromHex("#FFFFFF").WithAlpha(0f));
        fade.RaycastTarget = false;

        var titleObj = new GameObject("Title");
        var music = titleObj.AddComponent<AudioSource>();
        music.Channel = AudioChannel.Music;
        music.Loop = true;
        music.Clip = TitleMusic;
        music.PlayOnAwake = true;
        var title = titleObj.AddComponent<Title>();
        title.cloudObj = clouds;
        title.fadeImg = fade;
        title.audioSource = music;
    }

    /// <summary>
    /// The anchor is a fraction of the stretched parent, and scale changes only the size: 0.6 gives
    /// 216 by 120.
    /// </summary>
    private static void AddCloud(Transform parent, string sprite, Vector2 anchor, float scale, float drift, float seconds)
    {
        var cloud = Ui.Image("Cloud", parent, anchor, Vector2.Zero, new Vector2(360, 200) * scale, sprite);
        cloud.RaycastTarget = false;
        var d = cloud.GameObject.AddComponent<CloudDrift>();
        d.distance = drift;
        d.seconds = seconds;
    }
}
