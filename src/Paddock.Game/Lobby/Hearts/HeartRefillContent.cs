/*
 * Builds the heart refill page in code and makes it available to the rest of the game. Fill
 * registers Build as the page's template and gives the lobby's level page a way to open it. Build
 * lays out the frame, hands HeartRefill the two texts it keeps up to date, and ties the buttons to
 * that component's methods.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.LevelStart;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Hearts;

/// <summary>The heart refill page: hearts left, the time to the next one, a refill for jewels, a play after an ad.</summary>
public static class HeartRefillContent
{
    public static readonly Color HeartOutline = Color.FromHex("#7A0E1A");

    public static void Fill(GameAssets assets)
    {
        // Build is passed as a method, not called here, so no page is made during registration.
        assets.getHeartPage = new Template("HeartRefill", Build);
        // The lobby's level page opens it when the player has no heart.
        LevelInformation.openHeartRefill = play => HeartRefill.Open(null, play);
    }

    private static GameObject Build()
    {
        var frame = PageFrame.Build("HeartRefill", new Vector2(880, 1060));
        // Added before the buttons because their actions are methods of this component.
        var page = frame.Root.AddComponent<HeartRefill>();
        BackKeyCloser.Attach(frame.Root, page.ClosePage);
        var panel = frame.Panel;
        LocalizedLabel.Attach(frame.Title, "UI_Lobby/HeartRefill_Title");

        var heart = PageFrame.Icon("Heart", panel, new Vector2(0, 250), 250, SpriteKeys.IconHeart);
        // Left without text here; HeartRefill writes it as hearts over maximum, such as 2/5.
        page.textRemainHeart = PageFrame.Figure("RemainHeart", heart.Transform, new Vector2(0, 6), new Vector2(200, 90), 70, HeartOutline);
        PageFrame.Ink("NextHeart", panel, new Vector2(0, 80), new Vector2(700, 60), 42, "UI_Lobby/HeartRefill_NextHeart").Color = Ui.Wood;
        // HeartRefill writes minutes and seconds here: 125 seconds left reads 02:05.
        page.textRemainTime = PageFrame.Figure("RemainTime", panel, new Vector2(0, 6), new Vector2(300, 90), 68, Color.FromHex("#4A2E1A"));

        var refill = PageFrame.Pill("BtnRefill", panel, new Vector2(0, -170), new Vector2(600, 170), SpriteKeys.ButtonWide, page.TouchRefillBtn);
        LocalizedLabel.Attach(PageFrame.Figure("Label", refill.Transform, new Vector2(-90, 8), new Vector2(280, 80), 52, PageFrame.GreenOutline),
            "UI_Lobby/HeartRefill_Refill");
        PageFrame.Icon("Jewel", refill.Transform, new Vector2(100, 8), 80, SpriteKeys.IconJewel);
        // This is fixed text, while the charge comes from HeartRefill.refillPrice, also 100;
        // change the two together.
        PageFrame.Figure("Price", refill.Transform, new Vector2(195, 8), new Vector2(130, 80), 54, PageFrame.GreenOutline).Content = "100";

        // Placed 190 below the refill button; at a height of 170 each, that leaves a gap of 20.
        var ads = PageFrame.Pill("BtnAds", panel, new Vector2(0, -360), new Vector2(600, 170), LevelEndSpriteKeys.ButtonAds, page.PlayAfterAds);
        PageFrame.Icon("AdsIcon", ads.Transform, new Vector2(-210, 8), 90, LevelEndSpriteKeys.AdsIcon);
        // The label keeps clear of the icon by more than its outline, however long the text.
        LocalizedLabel.Attach(PageFrame.Figure("Label", ads.Transform, new Vector2(60, 8), new Vector2(420, 80), 46, PageFrame.AdsOutline),
            "UI_Lobby/HeartRefill_PlayAds");

        // Shares ClosePage with the back key; whichever comes second is ignored through isClosing.
        PageFrame.CloseButton(panel, page.ClosePage);
        return frame.Root;
    }
}
