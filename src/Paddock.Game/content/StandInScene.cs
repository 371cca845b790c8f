/*
 * Builds a page from a backdrop, a panel, a title, the scene name and one button, all under a
 * single canvas. Build takes its texts and target scene as arguments, so a caller only supplies
 * names and term keys. AddSwitchButton also serves scenes with a layout of their own, which pass
 * in their own parent.
 */
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game;

/// <summary>A simple scene page with its name and a button to another scene, until the real scene exists.</summary>
public static class StandInScene
{
    public static void Build(string sceneName, string titleTerm, string buttonTerm, string nextScene)
    {
        Ui.MainCamera(Color.FromHex("#9ED67A"));
        var canvas = Ui.ScreenCanvas("Canvas");
        Ui.FullImage("Meadow", canvas.Transform, SpriteKeys.Sky, Color.White);
        Ui.Image("Hills", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(1080, 660), SpriteKeys.Hills);
        var panel = Ui.Image("Panel", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(820, 620), SpriteKeys.Panel);
        panel.Type = ImageType.Sliced;
        var title = Ui.Label("SceneName", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(700, 120),
            "", 72, Ui.Ink);
        LocalizedLabel.Attach(title, titleTerm);
        // The raw scene name, not a term key, so a language change leaves it as it is.
        Ui.Label("SceneId", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(700, 80),
            sceneName, 44, Ui.Wood);
        AddSwitchButton(panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, 130), buttonTerm, nextScene);
        panel.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        panel.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetUnscaled();
    }

    public static Button AddSwitchButton(Transform parent, Vector2 anchor, Vector2 position, string termKey, string nextScene)
    {
        // The touch sound plays at once, while the load waits for the fade; ThenLoad ignores
        // further taps as long as its veil exists.
        return Ui.Button("Go_" + nextScene, parent, anchor, position, new Vector2(520, 150), termKey, () =>
        {
            SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
            SceneFadeOut.ThenLoad(nextScene);
        });
    }
}
