/*
 * Builds the object trees of the collection page in code and wires them to the components that run
 * them. Three templates wrap the builders: the page, the card of one category and the card of one
 * level. BuildPage puts CollectionPage and CollectionVariationPage on one root, gives them the
 * card templates and lets BuildVariationView fill the view that starts hidden. Pictures and texts
 * that depend on the player's animals start empty, and the components reach them through the
 * fields set here.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Services.Effects;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Collection;

/// <summary>The collection page: group tabs, category cards with their gauge, level buttons and the level-up panel.</summary>
public static class CollectionPages
{
    private static readonly Color Ink = Ui.Ink;
    /// <summary>
    /// Outlines the animal counts and the level-up label; the other outlined labels use Ink.
    /// </summary>
    private static readonly Color GreenLine = Color.FromHex("#2F6B22");

    /// <summary>The tutorial finds the page by this object name ("AnimialCollection(Clone)").</summary>
    public static readonly Template PageTemplate = new("AnimialCollection", BuildPage);
    /// <summary>
    /// BuildPage reads this field and VariationTemplate, so it may run only after both are set;
    /// static fields are initialized in the order they stand.
    /// </summary>
    public static readonly Template CategoryTemplate = new("CollectionButton", BuildCategoryButton);
    public static readonly Template VariationTemplate = new("CollectionVariation", BuildVariation);

    /// <summary>
    /// Wires one tree to two components: CollectionPage switches the views, CollectionVariationPage
    /// fills the one for a category. The close button and the back key share ClosePage, so both go
    /// through the same two steps.
    /// </summary>
    private static GameObject BuildPage()
    {
        var (root, panel) = LobbyPageFrame.Page("AnimialCollection", new Vector2(1000, 1640));
        var page = root.AddComponent<CollectionPage>();
        root.AddComponent<HudTopBarCover>();
        var view = root.AddComponent<CollectionVariationPage>();
        page.collectionVariationPage = view;
        page.btnTemplate = CategoryTemplate;
        page.variationTemplate = VariationTemplate;
        LobbyPageFrame.Ribbon(panel, "UI_Lobby/Collection_Title");
        LobbyPageFrame.CloseButton(panel, page.ClosePage);
        // The back key goes back from a category first, then leaves, as the close button does.
        BackKeyCloser.Attach(root, page.ClosePage);

        // The order matters: CollectionPage uses a tab's index as the group's number, so swapping
        // the tabs would show the wrong cards under each label.
        page.toggleGroup = new[]
        {
            Tab(panel, "TabNormal", new Vector2(-190, -190), "UI_Lobby/Collection_Normal"),
            Tab(panel, "TabSpecial", new Vector2(190, -190), "UI_Lobby/Collection_Special"),
        };

        var category = Ui.Rect("CategoryView", panel, new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(900, 1280));
        page.categoryObj = category.GameObject;
        // Cards are 300 high and placed 330 apart, so three rows take 2 x 330 + 300 = 960 of these
        // 1100 units. Four would take 1290 and run past both ends.
        page.categoryContent = Ui.Rect("CategoryContent", category, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(860, 1100));

        // In a panel 1640 high the view's top lies 820 + 130 - 680 = 270 below the panel's top,
        // just under the tabs, whose lower edge is at 190 + 55 = 245.
        var variation = Ui.Rect("VariationView", panel, new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(900, 1360));
        page.variationObj = variation.GameObject;
        // The page opens on its categories, so this view waits inactive until
        // CollectionPage.OpenCategory shows it.
        variation.GameObject.SetActive(false);
        BuildVariationView(view, variation);
        // Read only after BuildVariationView, which creates the content rect.
        page.variationContent = view._content;
        return root;
    }

    /// <summary>
    /// Builds a tab from two pictures of equal size: the plain card beneath and the "On" picture,
    /// which the toggle uses as its check mark. The label is added last, so it comes after both
    /// among the children.
    /// </summary>
    private static Toggle Tab(RectTransform panel, string name, Vector2 position, string term)
    {
        var back = Ui.Image(name, panel, new Vector2(0.5f, 1f), position, new Vector2(340, 110), EconomySpriteKeys.Card, Color.FromHex("#E6D3B0"));
        back.Type = ImageType.Sliced;
        back.SliceBorder = 40;
        var on = Ui.Image("On", back.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340, 110), EconomySpriteKeys.Tab);
        on.Type = ImageType.Sliced;
        on.SliceBorder = 40;
        // This picture covers the whole tab, so it must let touches through to the toggle on the
        // card behind it.
        on.RaycastTarget = false;
        var label = Ui.Label("Label", back.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(300, 80), "", 46, Color.White, Ink);
        label.OutlineWidth = 5;
        label.AutoShrink = true;
        LocalizedLabel.Attach(label, term);
        var toggle = back.GameObject.AddComponent<Toggle>();
        toggle.CheckMark = on.GameObject;
        // Each tab starts off, without raising ValueChanged; InitializeCollectionPage then turns
        // the first one on.
        toggle.SetWithoutNotify(false);
        return toggle;
    }

    /// <summary>
    /// Builds the card that CollectionButton.SetCategoryButton fills with icon, name, gauge and
    /// count. The whole card is the button, so the pictures on it let touches pass.
    /// </summary>
    private static GameObject BuildCategoryButton()
    {
        var card = Ui.Image("CollectionButton", null!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 300), EconomySpriteKeys.Card);
        card.Type = ImageType.Sliced;
        // Slicing keeps the corners at a fixed size while the middle stretches, so the same card
        // picture serves here at 820 x 300, for a level at 190 x 220 and for the info card at 860
        // x 640.
        card.SliceBorder = 40;
        var b = card.GameObject.AddComponent<CollectionButton>();
        b.button = card.GameObject.AddComponent<Button>();
        var circle = Ui.Image("Circle", card.Transform, new Vector2(0f, 0.5f), new Vector2(150, 0), new Vector2(230, 230), LobbySpriteKeys.ButtonRound,
            Color.FromHex("#CDEBB0"));
        circle.RaycastTarget = false;
        b.animalImg = Ui.Image("Animal", circle.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(190, 196), null);
        b.animalImg.PreserveAspect = true;
        b.animalImg.RaycastTarget = false;
        b.textName = Ui.Label("Name", card.Transform, new Vector2(0f, 0.5f), new Vector2(540, 70), new Vector2(440, 80), "", 58, Ink);
        b.textName.AutoShrink = true;

        // Stands at the same place and size as the "Lock" group below. SetCategoryButton activates
        // exactly one of the two: the lock while the collection level is 0, this one otherwise.
        var group = Ui.Rect("Variation", card.Transform, new Vector2(0f, 0.5f), new Vector2(540, -50), new Vector2(480, 120));
        b.variationObj = group.GameObject;
        // The gauge is drawn twice its table width so it reads at a glance.
        var gauge = Ui.Image("Gauge", group, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(CollectionButton.GaugeWidth, 40), EconomySpriteKeys.Gauge);
        // The scale shows the 236 wide bar at 424.8, inside the group's 480, while
        // CollectionButton goes on counting in unscaled units. With 3 of 8 levels found it sets
        // the fill to 88.5, which appears as 159.3.
        gauge.Transform.LocalScale = new Vector3(1.8f, 1.5f, 1f);
        gauge.RaycastTarget = false;
        var fill = Ui.Image("Fill", gauge.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(CollectionButton.GaugeWidth, 40), EconomySpriteKeys.GaugeFill);
        // SetCategoryButton changes only the width, so the pivot must be on the left edge for the
        // fill to grow rightward. A centred pivot would push half of the fill out past the gauge's
        // left end.
        fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        fill.RaycastTarget = false;
        b.fillRect = fill.RectTransform;
        // A child of the group, not of the gauge, so the gauge's uneven scale does not stretch the
        // text.
        b.textVariation = Ui.Label("Count", group, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(300, 60), "", 40, Color.White, Ink);
        b.textVariation.OutlineWidth = 5;

        var locked = Ui.Rect("Lock", card.Transform, new Vector2(0f, 0.5f), new Vector2(540, -50), new Vector2(480, 120));
        var lockIcon = Ui.Image("Icon", locked, new Vector2(0.5f, 0.5f), new Vector2(-150, 0), new Vector2(100, 100), EconomySpriteKeys.Lock);
        lockIcon.RaycastTarget = false;
        var hint = Ui.Label("Text", locked, new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(300, 70), "", 38, Color.FromHex("#8A6A4A"));
        hint.AutoShrink = true;
        LocalizedLabel.Attach(hint, "UI_Lobby/Collection_Locked");
        b.lockObj = locked.GameObject;
        return card.GameObject;
    }

    /// <summary>
    /// Builds the card of one level for CollectionVariation. The component sits on the same object
    /// as the button, whose touch goes to its TouchButton.
    /// </summary>
    private static GameObject BuildVariation()
    {
        var back = Ui.Image("CollectionVariation", null!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190, 220), EconomySpriteKeys.Card);
        back.Type = ImageType.Sliced;
        back.SliceBorder = 40;
        var v = back.GameObject.AddComponent<CollectionVariation>();
        v.btnImg = back;
        back.GameObject.AddComponent<Button>().AddListener(v.TouchButton);
        // The selection mark is 24 larger than the card in both directions, so a rim of 12 shows
        // on each side. It starts hidden.
        var mark = Ui.Image("Select", back.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(214, 244), EconomySpriteKeys.Tab,
            Color.White.WithAlpha(0.9f));
        mark.Type = ImageType.Sliced;
        mark.SliceBorder = 40;
        mark.RaycastTarget = false;
        // Keeps the mark before the circle, picture and labels, so that it does not cover them.
        mark.Transform.SetAsFirstSibling();
        mark.GameObject.SetActive(false);
        v.selectMark = mark.GameObject;
        v.circleImg = Ui.Image("Circle", back.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(124, 124), LobbySpriteKeys.ButtonRound,
            Color.FromHex("#CDEBB0"));
        v.circleImg.RaycastTarget = false;
        v.animalImg = Ui.Image("Animal", back.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(112, 116), null);
        v.animalImg.PreserveAspect = true;
        v.animalImg.RaycastTarget = false;
        // The level sits inside the card's top, above the picture's circle.
        v.textLevel = Ui.Label("Level", back.Transform, new Vector2(0.5f, 1f), new Vector2(0, -32), new Vector2(160, 38), "", 30, Color.White, Ink);
        v.textLevel.AutoShrink = true;
        v.textLevel.OutlineWidth = 4;
        v.textCount = Ui.Label("Count", back.Transform, new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(160, 44), "", 34, Color.White, GreenLine);
        v.textCount.OutlineWidth = 5;
        // Overlaps the count: the lock spans 2 to 58 above the card's lower edge and the count 4
        // to 48, so the two are not meant to be read together.
        var lockImg = Ui.Image("Lock", back.Transform, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(56, 56), EconomySpriteKeys.Lock);
        lockImg.RaycastTarget = false;
        v.lockObj = lockImg.GameObject;
        return back.GameObject;
    }

    /// <summary>
    /// Lays out the view of one category from top to bottom: title row, level cards, then the info
    /// card with the level-up offer. It must set the fields of CollectionVariationPage before that
    /// component is used.
    /// </summary>
    private static void BuildVariationView(CollectionVariationPage view, RectTransform root)
    {
        view._variationTemplate = VariationTemplate;
        var title = Ui.Rect("Title", root, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(860, 120));
        view._animalIcon = Ui.Image("Icon", title, new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(110, 113), null);
        view._animalIcon.PreserveAspect = true;
        // The name spans 160 to 600 of the 860 wide title and the count begins at 625, so a long
        // translation has to shrink to stay clear of it.
        view._textTitleName = Ui.Label("Name", title, new Vector2(0.5f, 0.5f), new Vector2(-50, 0), new Vector2(440, 80), "", 52, Ink);
        view._textTitleName.AutoShrink = true;
        // Room for "6 / 8 found" at a size that reads.
        view._textTitleCount = Ui.Label("Count", title, new Vector2(1f, 0.5f), new Vector2(-120, 0), new Vector2(230, 70), "", 40, Color.White, Ink);
        view._textTitleCount.OutlineWidth = 5;
        view._textTitleCount.AutoShrink = true;

        view._content = Ui.Rect("Content", root, new Vector2(0.5f, 1f), new Vector2(0, -390), new Vector2(860, 480));
        var layout = view._content.GameObject.AddComponent<RowLayout>();
        layout.columns = 4;
        // One step is a card of 190 x 220 plus 20. Four columns take 840 of 860 and two rows fill
        // the 480, which suits eight levels. A third row has no room, as only 80 units separate
        // this area from the info card.
        layout.spacing = new Vector2(210, 240);

        var info = Ui.Image("Info", root, new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(860, 640), EconomySpriteKeys.Card);
        info.Type = ImageType.Sliced;
        info.SliceBorder = 40;
        info.RaycastTarget = false;
        var it = info.Transform;
        var circle = Ui.Image("Circle", it, new Vector2(0f, 1f), new Vector2(160, -150), new Vector2(220, 220), LobbySpriteKeys.ButtonRound, Color.FromHex("#CDEBB0"));
        circle.RaycastTarget = false;
        view._animalInfoIcon = Ui.Image("Animal", circle.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(180, 185), null);
        view._animalInfoIcon.PreserveAspect = true;
        view._textAnimalCount = Ui.Label("Count", circle.Transform, new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(160, 56), "", 40, Color.White, GreenLine);
        view._textAnimalCount.OutlineWidth = 5;
        view._textAnimalLevel = Ui.Label("Level", it, new Vector2(0f, 1f), new Vector2(500, -70), new Vector2(420, 56), "", 38, Color.FromHex("#8A6A4A"));
        view._textAnimalName = Ui.Label("Name", it, new Vector2(0f, 1f), new Vector2(500, -130), new Vector2(420, 70), "", 52, Ink);
        view._textAnimalName.AutoShrink = true;
        var coin = Ui.Image("CoinIcon", it, new Vector2(0f, 1f), new Vector2(340, -210), new Vector2(64, 64), SpriteKeys.IconCoin);
        coin.RaycastTarget = false;
        view._textProduction = Ui.Label("Production", it, new Vector2(0f, 1f), new Vector2(540, -210), new Vector2(340, 60), "", 42, Ink);
        view._textProduction.AutoShrink = true;
        // Holds icon, count and chance, so one object switches the whole row. Its left edge is 600
        // - 260 = 340, which puts the jewel icon right under the coin icon. The row ends 312 below
        // the card's top and the offer starts at 320, so neither can grow much.
        var jewelGroup = Ui.Rect("Jewel", it, new Vector2(0f, 1f), new Vector2(600, -280), new Vector2(520, 64));
        view._jewelProbObj = jewelGroup.GameObject;
        var jewel = Ui.Image("Icon", jewelGroup, new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(60, 60), SpriteKeys.IconJewel);
        jewel.RaycastTarget = false;
        view._textJewelCount = Ui.Label("Count", jewelGroup, new Vector2(0f, 0.5f), new Vector2(90, 0), new Vector2(100, 56), "", 40, Ink);
        // Wide enough for its label ("0.05% chance a second") at a size that reads.
        view._textJewelProb = Ui.Label("Prob", jewelGroup, new Vector2(0f, 0.5f), new Vector2(320, 0), new Vector2(340, 56), "", 34, Color.FromHex("#8A6A4A"));
        view._textJewelProb.Alignment = TextAlign.Left;
        view._textJewelProb.AutoShrink = true;

        // The level-up offer: this level's animals and the price become one of the next level.
        var combine = Ui.Rect("Combine", it, new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(820, 300));
        // Groups the whole offer, button included, so that one object shows or hides it.
        view.combineFrameObj = combine.GameObject;
        view._currentAnimalImg = Ui.Image("Current", combine, new Vector2(0.5f, 0.5f), new Vector2(-300, 60), new Vector2(140, 144), null);
        view._currentAnimalImg.PreserveAspect = true;
        view._textNeedAnimalCount = Ui.Label("Need", combine, new Vector2(0.5f, 0.5f), new Vector2(-190, 20), new Vector2(120, 56), "", 40, Color.White, Ink);
        view._textNeedAnimalCount.OutlineWidth = 5;
        var arrow = Ui.Image("Arrow", combine, new Vector2(0.5f, 0.5f), new Vector2(-60, 60), new Vector2(100, 100), EconomySpriteKeys.Arrow);
        arrow.RaycastTarget = false;
        view._nextAnimalImg = Ui.Image("Next", combine, new Vector2(0.5f, 0.5f), new Vector2(80, 60), new Vector2(140, 144), null);
        view._nextAnimalImg.PreserveAspect = true;
        var button = Ui.Image("BtnLevelUp", combine, new Vector2(0.5f, 0.5f), new Vector2(290, 60), new Vector2(260, 130), SpriteKeys.ButtonWide);
        button.Type = ImageType.Sliced;
        // Borders of 60 above and below leave 10 of the 130 units to stretch, so a button lower
        // than 120 would have no middle left.
        button.SliceBorder = 60;
        button.GameObject.AddComponent<Button>().AddListener(view.TouchUpgradeShown);
        var upLabel = Ui.Label("Label", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(220, 80), "", 40, Color.White, GreenLine);
        upLabel.OutlineWidth = 5;
        upLabel.AutoShrink = true;
        LocalizedLabel.Attach(upLabel, "UI_Lobby/Collection_LevelUp");
        var priceCoin = Ui.Image("PriceCoin", combine, new Vector2(0.5f, 0.5f), new Vector2(-120, -70), new Vector2(60, 60), SpriteKeys.IconCoin);
        priceCoin.RaycastTarget = false;
        view._textLevelUpPrice = Ui.Label("Price", combine, new Vector2(0.5f, 0.5f), new Vector2(40, -70), new Vector2(260, 60), "", 44, Color.White, Ink);
        view._textLevelUpPrice.OutlineWidth = 5;

        var fx = GameObject.CreateUI("CreationEffect", it);
        fx.RectTransform.AnchorAt(new Vector2(0f, 1f));
        // The same anchor and position as the info circle, so the stars burst from the animal's
        // picture. Move the two together.
        fx.RectTransform.AnchoredPosition = new Vector2(160, -150);
        var particles = fx.AddComponent<ParticleEffect>();
        particles.Duration = 0.8f;
        particles.Burst = 24;
        particles.Lifetime = 0.7f;
        particles.SpriteKey = EffectSpriteKeys.Star;
        particles.StartColor = Color.FromHex("#FFE066");
        // The same colour as the start with alpha 0, so the stars fade out without changing hue.
        particles.EndColor = Color.FromHex("#FFE066").WithAlpha(0f);
        view.creationEffect = particles;
    }
}
