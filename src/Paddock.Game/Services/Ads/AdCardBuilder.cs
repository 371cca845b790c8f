/*
 * Builds the advertisement's canvas and wires its countdown, status, progress and close parts into
 * an AdCard component. AdCard.Show calls Build and then sets the time scale to zero, so the tweens
 * here must run unscaled to keep moving. Build places the common frame and leaves the middle scene
 * to DrawFeature, which composes it with Sprite and Bob. The finished card drives its own
 * countdown through the references it received.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Widgets;

namespace Paddock.Game.Services.Ads;

/// <summary>
/// The full-screen card of a local advertisement: a sun-burst, one of the game's features drawn from its
/// own sprites with a title and a line of text, the countdown badge, a progress bar and the close button.
/// </summary>
public static class AdCardBuilder
{
    /// <summary>
    /// Must agree with the cases of DrawFeature and with the numbered title and description terms.
    /// LocalAdService also takes turns by this count.
    /// </summary>
    public const int FeatureCount = 4;
    public const int SortingOrder = 2000;

    private static readonly Color Sky = Color.FromHex("#8FD3F4");
    private static readonly Color Outline = Color.FromHex("#24501C");

    public static AdCard Build(int feature)
    {
        // The second remainder brings negative numbers into range: -1 gives -1, then 3, while 5
        // gives 1. The term names and DrawFeature below rely on 0 to 3.
        feature = ((feature % FeatureCount) + FeatureCount) % FeatureCount;
        var canvas = Ui.ScreenCanvas("AdCard", SortingOrder);
        var root = canvas.Transform;
        var back = Ui.FullImage("Sky", root, null, Sky);
        // The backdrop takes the presses that miss the card's controls, so they do not reach the
        // game under it.
        back.RaycastTarget = true;
        var burst = Ui.Image("Burst", root, new Vector2(0.5f, 0.5f), new Vector2(0, 220), new Vector2(1900, 1900), PopupSpriteKeys.AdBackdrop);
        burst.RaycastTarget = false;
        // One full turn per minute at constant speed. Each loop ends at the angle where it began,
        // so the repeat shows no jump.
        burst.Transform.TweenRotation(-360f, 60f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
        Ui.Image("Hills", root, new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(1080, 660), SpriteKeys.Hills).RaycastTarget = false;

        var art = GameObject.CreateUI("Feature", root).RectTransform;
        art.AnchorMin = art.AnchorMax = new Vector2(0.5f, 0.5f);
        art.AnchoredPosition = new Vector2(0, 230);
        art.SizeDelta = new Vector2(900, 700);
        DrawFeature(feature, art);
        // Scales the parent, so the whole scene pops in together. The sprites' own tweens act on
        // the children and do not compete with this one.
        art.LocalScale = new Vector3(0.6f, 0.6f, 1);
        art.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetUnscaled();

        var panel = Ui.Image("Caption", root, new Vector2(0.5f, 0f), new Vector2(0, 560), new Vector2(960, 420), SpriteKeys.Panel);
        panel.Type = ImageType.Sliced;
        panel.SliceBorder = 72;
        var title = Ui.Label("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(820, 110), "", 72,
            Color.FromHex("#E8474C"), Color.White);
        title.OutlineWidth = 6;
        // Terms count from 1: feature 0 reads Ads_Feature1_Title. The label is created empty and
        // gets its text here.
        LocalizedLabel.Attach(title, $"UI_Lobby/Ads_Feature{feature + 1}_Title");
        var body = Ui.Label("Body", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, 145), new Vector2(820, 190), "", 48, Ui.Ink);
        body.MinFontSize = 28;
        LocalizedLabel.Attach(body, $"UI_Lobby/Ads_Feature{feature + 1}_Desc");

        var tag = Ui.Image("AdTag", root, new Vector2(0f, 1f), new Vector2(120, -90), new Vector2(150, 80), null, Color.FromHex("#FFD23F"));
        tag.CornerRadius = 20;
        var tagText = Ui.Label("Label", tag.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 64), "", 44, Ui.Ink);
        LocalizedLabel.Attach(tagText, "UI_Lobby/Ads_Label");

        var badge = Ui.Image("Countdown", root, new Vector2(1f, 1f), new Vector2(-250, -100), new Vector2(120, 120), PopupSpriteKeys.AdBadge);
        // AdCard bounces the parent of this label when the reward is earned, so the label must
        // stay a direct child of the badge. The initial text matches AdCard.Seconds until the
        // countdown first writes it.
        var countdown = Ui.Label("Seconds", badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(100, 90), "5", 64,
            Color.White, Outline);
        countdown.OutlineWidth = 6;

        var closeImage = Ui.Image("CloseButton", root, new Vector2(1f, 1f), new Vector2(-100, -100), new Vector2(120, 120), PopupSpriteKeys.ButtonClose);
        var close = closeImage.GameObject.AddComponent<Button>();

        var track = Ui.Image("ProgressTrack", root, new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(900, 56), null, Color.FromHex("#2F6B22").WithAlpha(0.55f));
        track.CornerRadius = 28;
        // The bar is 20 narrower and 16 lower than its track, leaving a rim of 10 at the ends and
        // 8 above and below.
        var fill = Ui.Image("Progress", track.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(880, 40), null, Color.FromHex("#FFD23F"));
        fill.CornerRadius = 20;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty; AdCard sets it to one minus the remaining share, so with 2 of 5 seconds
        // left it stands at 0.6.
        fill.FillAmount = 0;
        var status = Ui.Label("Status", root, new Vector2(0.5f, 0f), new Vector2(0, 160), new Vector2(900, 90), "", 52, Color.White, Outline);
        status.OutlineWidth = 6;

        var card = canvas.GameObject.AddComponent<AdCard>();
        // Stores the wrapped number, not the one passed in. The reward and close callbacks are not
        // set here: AdCard.Show assigns them once Build returns.
        card.feature = feature;
        card.countdownText = countdown;
        card.statusText = status;
        card.progress = fill;
        card.closeButton = close;
        // The button, the back key and the end of the countdown all go through the same Close,
        // which acts only once.
        close.AddListener(card.Close);
        return card;
    }

    /// <summary>A small scene of the feature, from the sprites the game itself uses.</summary>
    private static void DrawFeature(int feature, RectTransform art)
    {
        // Build has already wrapped the number, so the default case stands for feature 3.
        switch (feature)
        {
            case 0: // three pieces merge into the next level
                // Centres fall at -210, 0 and 210, with delays of 0, 0.1 and 0.2 seconds, so the
                // pieces move as a wave.
                for (int n = 0; n < 3; n++)
                    Bob(Sprite(art, SpriteKeys.WholePiece(3), new Vector2(-210 + 210 * n, 190), 200), 0.1f * n);
                Sprite(art, SpriteKeys.WholePiece(4), new Vector2(0, -170), 320).Transform
                    .TweenScale(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
                break;
            case 1: // big merges build barns that hold animals
                Sprite(art, SpriteKeys.WholePiece(6), new Vector2(0, -60), 320);
                Sprite(art, SpriteKeys.House, new Vector2(0, -40), 300);
                Bob(Sprite(art, SpriteKeys.Animal("sheep", "idle"), new Vector2(-300, -170), 200), 0f);
                Bob(Sprite(art, SpriteKeys.Animal("pig", "idle"), new Vector2(300, -170), 200), 0.25f);
                break;
            case 2: // ranches earn coins and jewels
                Bob(Sprite(art, SpriteKeys.Animal("cow", "idle"), new Vector2(-170, -120), 300), 0f);
                Bob(Sprite(art, SpriteKeys.Animal("sheep", "idle"), new Vector2(190, -150), 250), 0.2f);
                // Coins run from -320 to 320 in steps of 160, alternating between heights 200 and
                // 260.
                for (int n = 0; n < 5; n++)
                    Bob(Sprite(art, SpriteKeys.IconCoin, new Vector2(-320 + 160 * n, 200 + (n % 2) * 60), 110), 0.12f * n);
                break;
            default: // the rare unicorn and its jewels
                Bob(Sprite(art, SpriteKeys.Animal("unicorn", "idle"), new Vector2(0, -80), 420), 0f);
                // The middle jewel sits at height 200 and the outer two at 250, which frames the
                // unicorn in an arc.
                for (int n = 0; n < 3; n++)
                    Bob(Sprite(art, SpriteKeys.IconJewel, new Vector2(-280 + 280 * n, 250 - (n % 2) * 50), 120), 0.2f * n);
                break;
        }
    }

    /// <summary>
    /// The key serves as both object name and sprite. Raycasts are off so that decoration never
    /// takes a press.
    /// </summary>
    private static Image Sprite(RectTransform parent, string key, Vector2 at, float size)
    {
        var image = Ui.Image(key, parent, new Vector2(0.5f, 0.5f), at, new Vector2(size, size), key);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Moves up 24 units and back, 0.6 seconds each way, without end. The target is relative to the
    /// current position, so the image must already be placed. Different delays keep neighbours out
    /// of step.
    /// </summary>
    private static void Bob(Image image, float delay)
    {
        var rt = image.RectTransform;
        rt.TweenAnchoredPosition(rt.AnchoredPosition + new Vector2(0, 24), 0.6f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(delay).SetUnscaled();
    }
}
