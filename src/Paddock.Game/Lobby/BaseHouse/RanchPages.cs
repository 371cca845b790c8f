/*
 * Builds the ranch lobby's pages in code, as templates whose builder functions put together a
 * whole canvas. Each builder adds the page's behaviour to the canvas first, then creates the
 * elements and hands the behaviour references to those it has to fill in, so the text and pictures
 * left empty here are not mistakes of layout. Fill stores both page templates in GameAssets, from
 * where NoSuitableRanchPageDefinition instantiates the waiting page; it has to run before that
 * page is opened. The build panel's members only pass on what BuildPanelLayout provides.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Build;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.BaseHouse;

/// <summary>The ranch lobby's pages and panels: the plot's build panel, the ranch information page and the waiting-animal page.</summary>
public static class RanchPages
{
    /// <summary>
    /// Anchor at the parent's centre; most elements below are placed relative to it or to a point
    /// on the parent's edge.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Shade = new(0.12f, 0.16f, 0.08f, 0.55f);
    /// <summary>
    /// Marks what concerns the next level, and also the notice that takes the place of the
    /// remaining time.
    /// </summary>
    private static readonly Color NextGreen = Color.FromHex("#3E9E2E");

    /// <summary>Where the build panel stands over its plot, in map units.</summary>
    public static readonly Vector3 BuildPanelOffset = BuildPanelLayout.BuildPanelOffset;

    /// <summary>
    /// Read once, when this class is initialised, whereas the two methods below ask
    /// BuildPanelLayout again at each call.
    /// </summary>
    public static readonly Template BuildPanel = BuildPanelLayout.BuildPanel;
    public static readonly Template BuildButton = BuildPanelLayout.BuildButton;

    public static Template BuildPanelTemplate() => BuildPanelLayout.BuildPanelTemplate();

    public static Template BuildButtonTemplate() => BuildPanelLayout.BuildButtonTemplate();

    /// <summary>The ranch information page and the waiting page in the asset registry.</summary>
    public static void Fill(GameAssets assets)
    {
        // Replaces whatever the registry held. While noSuitablePage is null, the waiting page's
        // definition builds nothing and returns null.
        assets.ranchInformationPage = InformationTemplate();
        assets.noSuitablePage = WaitingTemplate();
    }

    /// <summary>
    /// This page closes through buttons: the shade around the panel, the cross and the back key all
    /// call ClosePage. The waiting page treats outside touches differently, so the two shades are
    /// not interchangeable.
    /// </summary>
    public static Template InformationTemplate() => new("RanchInformation", () =>
    {
        var canvas = Ui.ScreenCanvas("RanchInformation", 50);
        var page = canvas.GameObject.AddComponent<RanchInformation>();
        // The shade is created before the panel, so it lies behind it and catches only the touches
        // that miss the panel.
        var shade = Ui.FullImage("Shade", canvas.Transform, null, Shade);
        shade.GameObject.AddComponent<Button>().AddListener(page.ClosePage);
        BackKeyCloser.Attach(canvas.GameObject, page.ClosePage);

        var panel = Ui.Image("Panel", canvas.Transform, Middle, new Vector2(0, 40), new Vector2(920, 1180), SpriteKeys.Panel);
        panel.Type = ImageType.Sliced;
        panel.SliceBorder = 80;
        panel.GameObject.AddComponent<Button>().PressScale = 1f;   // swallows touches on the panel
        var ribbon = Ui.Image("Ribbon", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(700, 170), SpriteKeys.Ribbon);
        // Decorations switch off RaycastTarget so that touches pass through them to the panel or
        // button behind.
        ribbon.RaycastTarget = false;
        page.textName = Ui.Label("Name", ribbon.Transform, Middle, new Vector2(0, 14), new Vector2(560, 90), "", 54, Color.White, Ui.Ink);

        var picture = Ui.Rect("Picture", panel.Transform, new Vector2(0.5f, 1f), new Vector2(-210, -330), new Vector2(300, 300));
        page.effectTransformRanch = picture;
        page.ranchImg = Ui.Image("RanchImg", picture, Middle, Vector2.Zero, new Vector2(280, 280), null);
        page.ranchImg.RaycastTarget = false;
        // Anchored at 85 % across and 15 % up, so the animal overlaps the lower right corner of
        // the ranch's picture.
        page.animalImg = Ui.Image("AnimalImg", picture, new Vector2(0.85f, 0.15f), Vector2.Zero, new Vector2(130, 130), null);
        page.animalImg.RaycastTarget = false;
        page.textLevel = Ui.Label("Level", panel.Transform, new Vector2(0.5f, 1f), new Vector2(170, -250), new Vector2(420, 80), "", 56, Ui.Ink);

        // The remaining time and the ready notice are built in the same place with the same size.
        // The page gets both objects, and they would overlap if both were active.
        var timeRow = Ui.Rect("Time", panel.Transform, new Vector2(0.5f, 1f), new Vector2(170, -360), new Vector2(420, 80));
        page.timeRemainObj = Ui.Rect("TimeRemain", timeRow, Middle, Vector2.Zero, new Vector2(420, 80)).GameObject;
        Ui.Image("Clock", page.timeRemainObj.Transform, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(64, 64), RanchSpriteKeys.ClockIcon).RaycastTarget = false;
        page.textRemainTime = Ui.Label("RemainTime", page.timeRemainObj.Transform, Middle, new Vector2(40, 0), new Vector2(320, 70), "", 42, Ui.Wood);
        // The time's length varies, so the text shrinks to stay inside its 320-wide box.
        page.textRemainTime.AutoShrink = true;
        page.coinTimeObj = Ui.Rect("CoinTime", timeRow, Middle, Vector2.Zero, new Vector2(420, 80)).GameObject;
        var ready = Ui.Label("Ready", page.coinTimeObj.Transform, Middle, Vector2.Zero, new Vector2(420, 70), "", 40, NextGreen);
        LocalizedLabel.Attach(ready, "UI_Lobby/RanchInformation_CoinTime");

        // The rows are 130 apart, at −560, −690 and −820; with a height of 110 that leaves 20
        // between cards.
        float y = -560;
        page.textCapacity = FigureRow(panel.Transform, "Capacity", "UI_Lobby/RanchInformation_Capacity", RanchSpriteKeys.WaitIcon, y, out page.textNextLevelCapacity);
        page.textIncome = FigureRow(panel.Transform, "Income", "UI_Lobby/RanchInformation_Income", SpriteKeys.IconCoin, y - 130, out page.textNextLevelIncome);
        // FigureRow makes a next-level figure for each row, but the page keeps none for coins per
        // second. It is switched off here, and its caption goes with it, being its child;
        // otherwise the caption would stand over an empty figure.
        page.textCoinPerSecond = FigureRow(panel.Transform, "CoinPerSecond", "UI_Lobby/RanchInformation_CoinPerSecond", SpriteKeys.IconCoin, y - 260, out var unused);
        unused.GameObject.SetActive(false);

        var upgrade = Ui.Image("Upgrade", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(560, 170), SpriteKeys.ButtonWide);
        upgrade.Type = ImageType.Sliced;
        upgrade.SliceBorder = 76;
        page.upgradeButton = upgrade.GameObject.AddComponent<Button>();
        page.upgradeButton.AddListener(page.TouchUpgradeRanch);
        // The button's own transform is handed over as an effect target, separate from the ranch
        // picture given above.
        page.effectTransform = upgrade.Transform;
        var upLabel = Ui.Label("Label", upgrade.Transform, Middle, new Vector2(0, 30), new Vector2(460, 60), "", 44, Color.White, Color.FromHex("#2F6B22"));
        LocalizedLabel.Attach(upLabel, "UI_Lobby/RanchInformation_LevelUp");
        Ui.Image("Coin", upgrade.Transform, Middle, new Vector2(-90, -28), new Vector2(50, 50), SpriteKeys.IconCoin).RaycastTarget = false;
        page.textNeedLevelupCoin = Ui.Label("Price", upgrade.Transform, Middle, new Vector2(30, -28), new Vector2(220, 56), "", 42, Color.White, Color.FromHex("#2F6B22"));

        var close = Ui.Image("Close", panel.Transform, new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(110, 110), RanchSpriteKeys.CloseIcon);
        close.GameObject.AddComponent<Button>().AddListener(page.ClosePage);
        return canvas.GameObject;
    });

    // A figure with its label on the left and the next level's figure (green) after it.
    private static Text FigureRow(Transform panel, string name, string term, string icon, float y, out Text next)
    {
        // Returns the current figure and gives the next level's one through the out parameter;
        // both start empty, and the caller passes them to the page. The vertical position counts
        // from the panel's top edge, so lower rows are more negative.
        var row = Ui.Image(name, panel, new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(800, 110), RanchSpriteKeys.PanelCard);
        row.Type = ImageType.Sliced;
        row.SliceBorder = 30;
        row.RaycastTarget = false;
        Ui.Image("Icon", row.Transform, new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(64, 64), icon).RaycastTarget = false;
        var label = Ui.Label("Label", row.Transform, new Vector2(0f, 0.5f), new Vector2(250, 0), new Vector2(300, 70), "", 36, Ui.Wood);
        label.Alignment = TextAlign.Left;
        LocalizedLabel.Attach(label, term);
        var value = Ui.Label("Value", row.Transform, new Vector2(1f, 0.5f), new Vector2(-315, 0), new Vector2(340, 70), "", 42, Ui.Ink);
        // Right-aligned, so the figure's last digit stays in place next to the next level's figure
        // however long it grows.
        value.Alignment = TextAlign.Right;
        // Kept clear of the card's rounded border, where a long figure used to run onto the edge.
        // The next level's figure sits under its own small caption, so it never reads as a stray number.
        next = Ui.Label("Next", row.Transform, new Vector2(1f, 0.5f), new Vector2(-82, -16), new Vector2(120, 44), "", 30, NextGreen);
        // Without wrapping, a long figure shrinks to fit the 120-wide box instead of breaking onto
        // a second line.
        next.WrapWords = false;
        next.AutoShrink = true;
        // A child of the figure, so hiding the figure hides the caption too.
        var caption = Ui.Label("Caption", next.Transform, new Vector2(0.5f, 1f), new Vector2(0, 14), new Vector2(130, 30), "", 22, NextGreen);
        caption.AutoShrink = true;
        LocalizedLabel.Attach(caption, RanchInformation.NextLevelTerm);
        return value;
    }

    /// <summary>
    /// The shade has no button here. NoSuitableRanch.Update closes the page when a touch ends on
    /// nothing tagged "BaseUI", and it holds back while the tutorial's dialogue is shown; a closing
    /// button on the shade would bypass that check.
    /// </summary>
    public static Template WaitingTemplate() => new("NoProperRanch", () =>
    {
        var canvas = Ui.ScreenCanvas("NoProperRanch", 50);
        var page = canvas.GameObject.AddComponent<NoSuitableRanch>();
        BackKeyCloser.Attach(canvas.GameObject, page.ClosePage);
        Ui.FullImage("Shade", canvas.Transform, null, Shade);
        var panel = Ui.Image("Panel", canvas.Transform, Middle, new Vector2(0, 80), new Vector2(900, 900), SpriteKeys.Panel);
        panel.Type = ImageType.Sliced;
        panel.SliceBorder = 80;
        // The tag keeps touches on the panel from closing the page. BaseUiTouch climbs through the
        // parents, so the panel's children count as tagged too, including the cross, which closes
        // only through its own listener.
        panel.GameObject.Tag = BaseUiTouch.Tag;
        var ribbon = Ui.Image("Ribbon", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(700, 170), SpriteKeys.Ribbon);
        ribbon.RaycastTarget = false;
        var title = Ui.Label("Title", ribbon.Transform, Middle, new Vector2(0, 14), new Vector2(580, 90), "", 48, Color.White, Ui.Ink);
        LocalizedLabel.Attach(title, "UI_Lobby/NoSuitableRanch_Title");
        // Closes like every other page, besides a tap outside it and the back key.
        var close = Ui.Image("Close", panel.Transform, new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(110, 110), RanchSpriteKeys.CloseIcon);
        close.GameObject.AddComponent<Button>().AddListener(page.ClosePage);
        // NoSuitableRanch.CreateIcon puts its cards in here. It adds nothing while content or
        // readyAnimalTemplate is null, so both are set in this builder, before the page's Start
        // lists the animals.
        var content = Ui.Rect("Content", panel.Transform, Middle, new Vector2(0, -40), new Vector2(800, 640));
        var layout = content.GameObject.AddComponent<RowLayout>();
        layout.columns = 4;
        layout.spacing = new Vector2(190, 200);
        page.content = content;
        // Placed beside the content and not in it, so that it is not laid out among the cards it
        // stands in for.
        var empty = Ui.Label("Empty", panel.Transform, Middle, new Vector2(0, -40), new Vector2(700, 200), "", 40, Ui.Wood);
        LocalizedLabel.Attach(empty, "UI_Lobby/NoSuitableRanch_Empty");
        empty.GameObject.AddComponent<ShowWhenEmpty>().watched = content;
        page.readyAnimalTemplate = new Template("ReadyAnimal", () =>
        {
            // Has no parent yet; the card gets one when CreateIcon instantiates the template under
            // the content.
            var card = Ui.Image("ReadyAnimal", null!, Middle, Vector2.Zero, new Vector2(170, 185), RanchSpriteKeys.PanelCard);
            card.RaycastTarget = false;
            // The order of the card's children matters: CreateIcon looks for the Image on child 0
            // and the Text on child 1. If they were swapped, it would find neither component and
            // leave the card without picture and count.
            Ui.Image("Animal", card.Transform, Middle, new Vector2(0, 22), new Vector2(130, 130), null).RaycastTarget = false;
            Ui.Label("Count", card.Transform, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(150, 50), "", 38, Color.White, Ui.Ink);
            return card.GameObject;
        });
        // The panel pops open from 60 % of its size, running slightly past full size before it
        // settles. Only the panel is scaled, so the shade covers the screen from the start.
        panel.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        panel.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        return canvas.GameObject;
    });
}
