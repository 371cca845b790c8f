/*
 * Builds the level's item buttons and the item purchase popup, and registers their art. Fill puts
 * the item icons and the popup's template into the game assets. BuildButtons makes one panel per
 * item and links the group with the item logic in both directions: buttons call the logic, and the
 * logic holds the group as its controller. Panels start below the screen, so SlideIn has to run
 * before the player can reach them. Behaviour lives in ItemButtonUI and BuyItemPop, whose fields
 * are filled here.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Level;

namespace Paddock.Game;

/// <summary>The item buttons of the level's HUD and the item shop popup.</summary>
public static class ItemContent
{
    /// <summary>Anchored Y of an item panel in view and out of view (below the screen).</summary>
    public const float ShownY = 75f;
    /// <summary>
    /// A panel is 230 high and measured from its bottom edge, so here its top lies at -110, below
    /// the screen's edge. A taller panel needs a lower value.
    /// </summary>
    public const float HiddenY = -340f;
    public const float ButtonX = 360f;

    public static readonly Color BadgeOutline = Color.FromHex("#7A0E1A");

    public static void Fill(GameAssets assets)
    {
        // The icons are keyed by the enum member's name, so renaming an item changes its key.
        assets.itemSprDic[ItemLogic.Item.Destroy.ToString()] = LevelEndSpriteKeys.ItemDestroy;
        assets.itemSprDic[ItemLogic.Item.Shuffle.ToString()] = LevelEndSpriteKeys.ItemShuffle;
        assets.buyItemPopPage = new Template("BuyItemPop", BuildBuyPopup);
    }

    /// <summary>
    /// The two item panels at the foot of the HUD, out of view until the level slides them in; each
    /// button's use action is the item logic's (destroy → choose a piece, shuffle → shuffle the board).
    /// </summary>
    public static ItemButtonGroup BuildButtons(Transform hud, ItemLogic? itemLogic)
    {
        var groupObj = GameObject.CreateUI("SkillGroup", hud);
        groupObj.RectTransform.Stretch();
        var group = groupObj.AddComponent<ItemButtonGroup>();
        // The order here is also the order of Panels. Without item logic the use actions do
        // nothing, so the group can be built alone.
        group.itemButtonUI = new[]
        {
            BuildButton(groupObj.Transform, ItemLogic.Item.Destroy, -ButtonX, () => itemLogic?.TouchDestroyPiece()),
            BuildButton(groupObj.Transform, ItemLogic.Item.Shuffle, ButtonX, () => itemLogic?.TouchShuffleBoard()),
        };
        if (itemLogic != null) itemLogic.uIController = group;
        return group;
    }

    /// <summary>The item panels, one per item, whose anchored Y slides them into view.</summary>
    public static RectTransform[] Panels(ItemButtonGroup group) =>
        group.itemButtonUI.Select(b => b.RectTransform).ToArray();

    /// <summary>Slides the panels into view (1 s, out-quint), as the level does at its start.</summary>
    public static void SlideIn(ItemButtonGroup group)
    {
        // The target keeps each panel's own X (-360 or 360), so only Y moves, from -340 to 75.
        foreach (var panel in Panels(group))
            panel.TweenAnchoredPosition(new Vector2(panel.AnchoredPosition.X, ShownY), 1f).SetEase(Ease.OutQuint);
    }

    private static ItemButtonUI BuildButton(Transform parent, ItemLogic.Item item, float x, Action use)
    {
        var panel = Ui.Rect("Item_" + item, parent, new Vector2(0.5f, 0f), new Vector2(x, HiddenY), new Vector2(230, 230));
        // Rect centres the pivot; moving it to the bottom edge makes the anchored Y the height of
        // the panel's foot, which ShownY and HiddenY rely on.
        panel.Pivot = new Vector2(0.5f, 0f);
        var ui = panel.GameObject.AddComponent<ItemButtonUI>();
        ui._itemType = item;
        ui.onItemAction = use;

        var slot = Ui.Image("Button", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230, 230), LevelEndSpriteKeys.ItemSlot);
        var button = slot.GameObject.AddComponent<Button>();
        // A tap goes to the ItemButtonUI, not straight to the use action, which is handed over
        // separately in onItemAction.
        button.AddListener(ui.TouchItemBtn);
        ui.itemBtn = button;

        var glow = GameObject.CreateUI("EnableEffect", slot.Transform);
        var fx = glow.AddComponent<ParticleEffect>();
        fx.SpriteKey = LevelEndSpriteKeys.Star;
        fx.Looping = true;
        // No burst, only a steady stream: 14 stars a second living 0.9 s keep about 13 in view.
        fx.Burst = 0;
        fx.EmissionRate = 14;
        fx.Lifetime = 0.9f;
        fx.SpeedMin = 60;
        fx.SpeedMax = 150;
        fx.SizeMin = 18;
        fx.SizeMax = 34;
        fx.StartColor = Color.FromHex("#FFF3A0");
        fx.EndColor = Color.FromHex("#FFF3A0").WithAlpha(0);
        fx.Unscaled = true;
        ui.itemEnableEffect = fx;

        PageFrame.Icon("Icon", slot.Transform, new Vector2(0, 6), 150, item == ItemLogic.Item.Destroy ? LevelEndSpriteKeys.ItemDestroy : LevelEndSpriteKeys.ItemShuffle);

        var count = Ui.Image("CountBadge", slot.Transform, new Vector2(1f, 1f), new Vector2(-34, -34), new Vector2(92, 92), LevelEndSpriteKeys.BadgeCount);
        // The badge overlaps the button's corner, so it must not catch touches meant for the
        // button.
        count.RaycastTarget = false;
        ui.itemCountObj = count.GameObject;
        ui.textCount = PageFrame.Figure("Count", count.Transform, new Vector2(0, 4), new Vector2(80, 64), 48, BadgeOutline);

        // Takes exactly the count badge's place and size, so the two cover each other when both
        // are active.
        var add = Ui.Image("AddBadge", slot.Transform, new Vector2(1f, 1f), new Vector2(-34, -34), new Vector2(92, 92), LevelEndSpriteKeys.BadgePlus);
        add.RaycastTarget = false;
        ui.addItemObj = add.GameObject;

        // The hint bubble stands over the middle of the screen, whichever side its button is on.
        var bubble = Ui.Image("Description", panel, new Vector2(0.5f, 1f), new Vector2(-x, 60), new Vector2(760, 110), SpriteKeys.Panel);
        bubble.Type = ImageType.Sliced;
        bubble.SliceBorder = 40;
        bubble.RaycastTarget = false;
        ui.descriptionObj = bubble.GameObject;
        ui.textDescription = PageFrame.Ink("Text", bubble.Transform, new Vector2(0, 2), new Vector2(700, 80), 40);
        // Starts hidden; the ItemButtonUI holds the object through descriptionObj.
        bubble.GameObject.SetActive(false);
        return ui;
    }

    private static GameObject BuildBuyPopup()
    {
        var frame = PageFrame.Build("BuyItemPop", new Vector2(800, 820));
        var pop = frame.Root.AddComponent<BuyItemPop>();
        var panel = frame.Panel;
        // The frame's own title serves as the item name, so no separate text is made for it.
        pop.textItemName = frame.Title;

        var iconBack = Ui.Image("IconSlot", panel, new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(260, 260), LevelEndSpriteKeys.ItemSlot);
        iconBack.RaycastTarget = false;
        // The destroy icon is only the initial sprite; the page keeps the image in itemIcon.
        pop.itemIcon = PageFrame.Icon("Icon", iconBack.Transform, new Vector2(0, 6), 170, LevelEndSpriteKeys.ItemDestroy);
        var one = PageFrame.Figure("One", iconBack.Transform, new Vector2(100, -100), new Vector2(120, 80), 56, Ui.Ink);
        // The amount is fixed text and is not handed to the page, unlike the price.
        one.Content = "×1";

        pop.textItemDesc = PageFrame.Ink("Description", panel, new Vector2(0, -60), new Vector2(660, 130), 42);

        // Built by hand because Ui.Button would attach a translated label, while this button
        // carries a jewel icon and a price figure.
        var buy = Ui.Image("BuyButton", panel, new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(420, 150), SpriteKeys.ButtonWide);
        buy.Type = ImageType.Sliced;
        buy.SliceBorder = 76;
        buy.GameObject.AddComponent<Button>().AddListener(pop.TouchBuyItem);
        PageFrame.Icon("Jewel", buy.Transform, new Vector2(-70, 8), 84, SpriteKeys.IconJewel);
        pop.textPrice = PageFrame.Figure("Price", buy.Transform, new Vector2(40, 8), new Vector2(160, 80), 58, Color.FromHex("#2F6B22"));

        PageFrame.CloseButton(panel, pop.ClosePage);
        return frame.Root;
    }
}
