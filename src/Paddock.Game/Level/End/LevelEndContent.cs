/*
 * Builds the three level-end pages in code and registers them as templates in GameAssets, where
 * the page definitions look them up. Each builder makes a frame, adds the popup component to its
 * root, then lays out the panel and stores in the component's fields the parts that change at run
 * time. Buttons and the back key call the component's Touch methods. Fixed labels get a
 * localization term here, while amounts, remaining ads and pictures are filled in when the page is
 * initialized. Fill must therefore run before a level-end page is opened.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.End;

/// <summary>The pages that end a level: the extension offer, the clear popup and the fail popup.</summary>
public static class LevelEndContent
{
    /// <summary>
    /// Five icons of this size take 650 of the row's 760; six would need 780.
    /// </summary>
    public const float IconSize = 130f;
    public const float RowWidth = 760f;

    public static readonly Color GreenOutline = PageFrame.GreenOutline;
    public static readonly Color AdsOutline = PageFrame.AdsOutline;
    /// <summary>
    /// Outline for labels on the red buttons; each outline colour goes with the button or figure
    /// beneath its text.
    /// </summary>
    public static readonly Color RedOutline = Color.FromHex("#7A1418");
    public static readonly Color CoinOutline = Color.FromHex("#8A4B00");

    /// <summary>
    /// Hands over the builder methods along with the template names, and makes sure each animal
    /// kind has a picture for level 1.
    /// </summary>
    public static void Fill(GameAssets assets)
    {
        assets.needMoreTurnPage = new Template("NeedMoreTurnPopup", BuildNeedMoreTurn);
        assets.clearPopupPage = new Template("ClearPopup", BuildClear);
        assets.failPopupPage = new Template("FailPopup", BuildFail);
        // The lobby names every level's picture; until then the popups show the board's figure as level 1.
        foreach (var kind in SpriteKeys.AnimalKinds)
        {
            // A kind without a table gets an empty one, stored and used in the same step.
            if (!assets.animalSpr.TryGetValue(kind, out var byLevel)) assets.animalSpr[kind] = byLevel = new Dictionary<string, string>();
            // TryAdd leaves an existing level 1 picture alone, so running this after the lobby has
            // named its pictures overwrites none of them.
            byLevel.TryAdd("1", SpriteKeys.Animal(kind, "idle"));
        }
    }

    private static GameObject BuildNeedMoreTurn()
    {
        var frame = PageFrame.Build("NeedMoreTurnPopup", new Vector2(900, 1160));
        var page = frame.Root.AddComponent<NeedMoreTurnPopup>();
        // The back key declines the offer, as "No thanks" does.
        BackKeyCloser.Attach(frame.Root, page.TouchEndGame);
        var panel = frame.Panel;
        page.textTitle = frame.Title;
        page.textExtendMain = PageFrame.Ink("ExtendMain", panel, new Vector2(0, 390), new Vector2(780, 90), 60);

        // Fully transparent: the strip only positions the label and the icon row, and it lets
        // presses through.
        var strip = Ui.Image("MissingStrip", panel, new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(800, 250), LevelEndSpriteKeys.AnimalSlot,
            new Color(1f, 1f, 1f, 0f));
        strip.RaycastTarget = false;
        PageFrame.Ink("MissingLabel", strip.Transform, new Vector2(0, 90), new Vector2(700, 60), 38, "UI_InGame/NeedMoreTurn_MissingAnimal")
            .Color = Ui.Wood;
        // Left empty here; ShowRemainAnimal fills it with one icon per animal still missing.
        page.remainAnimalGroup = Ui.Rect("RemainAnimalGroup", strip.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(RowWidth, IconSize));
        page.animalIconTemplate = PageFrame.AnimalIconTemplate(IconSize);

        // The free option shows no price: it costs nothing.
        var keep = PageFrame.Pill("BtnExtend", panel, new Vector2(-200, -110), new Vector2(360, 230), SpriteKeys.ButtonWide,
            () => page.TouchMoreTurn((int)NeedMoreTurnPopup.ExtendType.jewel));
        // Amount and caption have no fixed term because SetExtend words them for turns or for
        // seconds, depending on the game mode.
        page.textExtend = PageFrame.Figure("Extend", keep.Transform, new Vector2(0, 34), new Vector2(300, 100), 84, GreenOutline);
        page.textKeepPlaying = PageFrame.Figure("KeepPlaying", keep.Transform, new Vector2(0, -52), new Vector2(300, 60), 40, GreenOutline);

        var ads = PageFrame.Pill("BtnAds", panel, new Vector2(200, -110), new Vector2(360, 230), LevelEndSpriteKeys.ButtonAds,
            () => page.TouchMoreTurn((int)NeedMoreTurnPopup.ExtendType.ads));
        // Kept so that CheckRemainAds can disable the button when no ads are left.
        page.btnAds = ads;
        PageFrame.Icon("AdsIcon", ads.Transform, new Vector2(-122, 34), 76, LevelEndSpriteKeys.AdsIcon);
        page.textExtendAds = PageFrame.Figure("ExtendAds", ads.Transform, new Vector2(40, 34), new Vector2(210, 100), 76, AdsOutline);
        var adsLabel = PageFrame.Figure("AdsLabel", ads.Transform, new Vector2(0, -52), new Vector2(300, 60), 40, AdsOutline);
        // This caption is the same in both game modes, so a fixed term is enough.
        LocalizedLabel.Attach(adsLabel, "UI_InGame/NeedMoreTurn_AdsOption");
        page.textRemainAds = PageFrame.Ink("RemainAds", panel, new Vector2(200, -262), new Vector2(380, 56), 34);

        var end = PageFrame.Pill("BtnEndGame", panel, new Vector2(0, -440), new Vector2(460, 140), PopupSpriteKeys.ButtonWideRed, page.TouchEndGame);
        LocalizedLabel.Attach(PageFrame.Figure("Label", end.Transform, new Vector2(0, 6), new Vector2(380, 80), 52, RedOutline),
            "UI_InGame/NeedMoreTurn_EndGame");
        return frame.Root;
    }

    private static GameObject BuildClear()
    {
        var frame = PageFrame.Build("ClearPopup", new Vector2(920, 1220));
        var page = frame.Root.AddComponent<ClearPopup>();
        // The back key takes the way back once it is on offer.
        BackKeyCloser.Attach(frame.Root, () => { if (page.btnOkObj?.ActiveSelf == true) page.TouchReturnLobby(); });
        var panel = frame.Panel;
        LocalizedLabel.Attach(frame.Title, "UI_InGame/Clear_Title");

        // Sun rays turn slowly behind the ribbon.
        var rays = Ui.Image("Rays", panel, new Vector2(0.5f, 1f), new Vector2(0, 40), new Vector2(900, 900), LevelEndSpriteKeys.Rays);
        rays.RaycastTarget = false;
        // First among the panel's children, so the siblings that follow are drawn over the rays.
        rays.Transform.SetSiblingIndex(0);
        // One turn in 24 s is 15 degrees a second. Linear easing keeps the speed even where one
        // loop meets the next, and unscaled time keeps the rays turning while the game is stopped.
        rays.Transform.TweenRotation(360f, 24f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
        // Each entry is x, an offset from height 560, and a size: the inner pair lands at 570 with
        // size 90, the outer pair at 520 with size 60.
        foreach (var (x, y, s) in new[] { (-300f, 10f, 90f), (300f, 10f, 90f), (-420f, -40f, 60f), (420f, -40f, 60f) })
            PageFrame.Icon("Star", panel, new Vector2(x, 560 + y), s, LevelEndSpriteKeys.Star);

        // This group and GetCoinPop share one position and size; ShowClearPopup activates one and
        // hides the other.
        var withAnimals = Ui.Rect("GetAnimalPop", panel, new Vector2(0.5f, 0.5f), new Vector2(0, 250), new Vector2(820, 420));
        page.getAnimalPop = withAnimals.GameObject;
        PageFrame.Ink("AnimalLabel", withAnimals, new Vector2(0, 150), new Vector2(700, 70), 46, "UI_InGame/Clear_GetAnimal").Color = Ui.Wood;
        page.animalGroup = Ui.Rect("AnimalGroup", withAnimals, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(RowWidth, IconSize));
        page.animalIconTemplate = PageFrame.AnimalIconTemplate(IconSize);
        // Both layouts have their own coin text, since hiding a group hides the text inside it.
        page.textWithAnimalCoin = CoinRow(withAnimals, -130, 96, 70);

        var onlyCoin = Ui.Rect("GetCoinPop", panel, new Vector2(0.5f, 0.5f), new Vector2(0, 250), new Vector2(820, 420));
        page.getCoinPop = onlyCoin.GameObject;
        PageFrame.Ink("CoinLabel", onlyCoin, new Vector2(0, 150), new Vector2(700, 70), 46, "UI_InGame/Clear_Coin").Color = Ui.Wood;
        PageFrame.Icon("Coin", onlyCoin, new Vector2(0, 10), 190, SpriteKeys.IconCoin);
        page.textOnlyCoin = PageFrame.Figure("Coin", onlyCoin, new Vector2(0, -140), new Vector2(500, 110), 84, CoinOutline);
        // Without animals there is no ad bonus either: three stars fill its place.
        foreach (var (x, y, size) in new[] { (-190f, -430f, 160f), (0f, -390f, 210f), (190f, -430f, 160f) })
            PageFrame.Icon("Star", onlyCoin, new Vector2(x, y), size, LevelEndSpriteKeys.Star);

        var ads = PageFrame.Pill("BtnAds", panel, new Vector2(0, -190), new Vector2(600, 190), LevelEndSpriteKeys.ButtonAds, page.TouchShowAds);
        page.btnAdsObj = ads.GameObject;
        // Lets ClearPopup fade the button together with its icon and labels through a single
        // alpha.
        page.btnAdsCanvasGroup = ads.GameObject.AddComponent<CanvasGroup>();
        PageFrame.Icon("AdsIcon", ads.Transform, new Vector2(-200, 8), 96, LevelEndSpriteKeys.AdsIcon);
        var adsLabel = PageFrame.Figure("AdsLabel", ads.Transform, new Vector2(-20, 8), new Vector2(230, 80), 44, AdsOutline);
        LocalizedLabel.Attach(adsLabel, "UI_InGame/Clear_AdsBonus");
        // The sheep is only a starting picture; SetAdsAnimal swaps in the chosen kind whenever
        // there is a bonus to offer.
        page.adsAnimalIcon = PageFrame.Icon("AdsAnimal", ads.Transform, new Vector2(160, 14), 120, SpriteKeys.Animal("sheep", "idle"));
        page.textAdsAnimal = PageFrame.Figure("AdsAnimalCount", ads.Transform, new Vector2(230, -30), new Vector2(110, 70), 52, AdsOutline);
        // A child of the panel, not of the button, so ClearPopup has to hide and show it
        // separately.
        page.textRemainAds = PageFrame.Ink("RemainAds", panel, new Vector2(0, -318), new Vector2(600, 56), 34);

        // The way back stands on the page's bottom edge; the tutorial lifts it into the ad offer's place.
        var ok = PageFrame.Pill("BtnOk", panel, Vector2.Zero, new Vector2(560, 160), SpriteKeys.ButtonWide, page.TouchReturnLobby);
        var okRect = (RectTransform)ok.Transform;
        // With both anchors on the bottom edge, the height set next counts upwards from there.
        // TutorialBtnSet changes only the position and relies on these anchors.
        okRect.AnchorMin = okRect.AnchorMax = new Vector2(0.5f, 0f);
        okRect.AnchoredPosition = new Vector2(0, ClearPopup.OkButtonHeight);
        page.btnOkObj = ok.GameObject;
        page.btnOkCanvasGroup = ok.GameObject.AddComponent<CanvasGroup>();
        LocalizedLabel.Attach(PageFrame.Figure("Label", ok.Transform, new Vector2(0, 8), new Vector2(480, 80), 52, GreenOutline),
            "UI_InGame/Result_GoLobby");
        return frame.Root;
    }

    /// <summary>A coin with the amount beside it, the pair about the middle of the row; returns the amount's text.</summary>
    private static Text CoinRow(Transform parent, float y, float iconSize, float fontSize)
    {
        PageFrame.Icon("CoinIcon", parent, new Vector2(-110, y), iconSize, SpriteKeys.IconCoin);
        // The box is 340 wide, so a centre at -50 + 170 puts its left edge at -50. A 96 icon
        // centred on -110 ends at -62, which leaves a gap of 12.
        var text = PageFrame.Figure("Coin", parent, new Vector2(-50 + 170, y + 4), new Vector2(340, 90), fontSize, CoinOutline);
        // Left alignment keeps the number next to the coin however many digits it has.
        text.Alignment = TextAlign.Left;
        return text;
    }

    private static GameObject BuildFail()
    {
        var frame = PageFrame.Build("FailPopup", new Vector2(880, 1000));
        var page = frame.Root.AddComponent<FailPopup>();
        // Unlike on the clear page, the back key can leave at once, as no parade has to finish
        // first.
        BackKeyCloser.Attach(frame.Root, page.TouchReturnLobby);
        var panel = frame.Panel;
        LocalizedLabel.Attach(frame.Title, "UI_InGame/Fail_Title");

        var slot = Ui.Image("Figure", panel, new Vector2(0.5f, 0.5f), new Vector2(0, 240), new Vector2(260, 260), LevelEndSpriteKeys.AnimalSlot);
        slot.RaycastTarget = false;
        // The page puts in what the level still missed; tipped over, as a loss.
        page.figureImg = PageFrame.Icon("Missing", slot.Transform, new Vector2(0, -6), 210, null);
        page.figureImg.Transform.LocalRotation = 8f;
        PageFrame.Ink("CoinLabel", panel, new Vector2(0, 50), new Vector2(700, 64), 42, "UI_InGame/Clear_Coin").Color = Ui.Wood;
        page.textGetCoin = CoinRow(panel, -50, 90, 66);

        // The button is never disabled for lack of hearts: TouchRetry checks them and opens the
        // refill page when there are none.
        var retry = PageFrame.Pill("BtnRetry", panel, new Vector2(0, -210), new Vector2(520, 160), SpriteKeys.ButtonWide, page.TouchRetry);
        PageFrame.Icon("Heart", retry.Transform, new Vector2(-150, 10), 86, SpriteKeys.IconHeart);
        LocalizedLabel.Attach(PageFrame.Figure("Label", retry.Transform, new Vector2(40, 8), new Vector2(300, 80), 56, GreenOutline),
            "UI_InGame/Fail_Retry");

        // Shares its handler with the back key, so both ways out pass the same isLeaving check.
        var lobby = PageFrame.Pill("BtnLobby", panel, new Vector2(0, -380), new Vector2(520, 140), PopupSpriteKeys.ButtonWideRed, page.TouchReturnLobby);
        LocalizedLabel.Attach(PageFrame.Figure("Label", lobby.Transform, new Vector2(0, 6), new Vector2(440, 76), 46, RedOutline),
            "UI_InGame/Result_GoLobby");
        return frame.Root;
    }
}
