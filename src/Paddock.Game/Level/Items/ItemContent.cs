/*
 * Builds the item buttons and the shop popup in code and wires them to the scripts that drive
 * them. Fill has to run before a popup is opened, because BuyItemPopPageDefinition takes its
 * template from the registry and only logs an error when there is none. BuildButtons joins buttons
 * and item logic both ways: a press reaches the logic through each button's use action, and the
 * logic holds the group as its uIController. With none of an item left, the press opens the popup
 * instead.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.Items;

/// <summary>The item buttons of the level's HUD and the item shop popup.</summary>
public static class ItemContent
{
    public static readonly Color BadgeOutline = Color.FromHex("#7A0E1A");

    public static void Fill(GameAssets assets)
    {
        // The keys are the enum names, so renaming an ItemLogic.Item member changes the key its
        // sprite is found under.
        assets.itemSprDic[ItemLogic.Item.Destroy.ToString()] = LevelEndSpriteKeys.ItemDestroy;
        assets.itemSprDic[ItemLogic.Item.Shuffle.ToString()] = LevelEndSpriteKeys.ItemShuffle;
        assets.buyItemPopPage = new Template("BuyItemPop", BuildBuyPopup);
    }

    /// <summary>
    /// The two item buttons, one in each of the HUD's item slots (which slide into view with the level's
    /// start); each button's use action is the item logic's: destroy → choose a piece, shuffle → the board.
    /// </summary>
    public static ItemButtonGroup BuildButtons(Transform hud, IReadOnlyList<Transform> slots, ItemLogic? itemLogic)
    {
        var groupObj = GameObject.CreateUI("ItemButtons", hud);
        groupObj.RectTransform.Stretch();
        var group = groupObj.AddComponent<ItemButtonGroup>();
        var items = new[] { ItemLogic.Item.Destroy, ItemLogic.Item.Shuffle };
        // The slot is picked by the item's enum value but the number of buttons by slots.Count, so
        // the two agree only while Destroy is 0 and Shuffle is 1. With one slot, Take(1) leaves
        // just the Destroy button.
        group.itemButtonUI = items.Take(slots.Count).Select(item => BuildButton(slots[(int)item], groupObj.Transform, item, () =>
        {
            // Each lambda holds the item of its own button. Without an item logic the buttons are
            // still built, but their use action does nothing.
            if (item == ItemLogic.Item.Destroy) itemLogic?.TouchDestroyPiece();
            else itemLogic?.TouchShuffleBoard();
        })).ToArray();
        if (itemLogic != null) itemLogic.uIController = group;
        return group;
    }

    /// <summary>
    /// The button goes into its slot and moves with it, while the hint bubble goes under the
    /// group's stretched rect, which the caller passes as hud, and so is placed against the whole
    /// HUD.
    /// </summary>
    private static ItemButtonUI BuildButton(Transform slot, Transform hud, ItemLogic.Item item, Action use)
    {
        var panel = Ui.Rect("Item_" + item, slot, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 160));
        var ui = panel.GameObject.AddComponent<ItemButtonUI>();
        // Type and action must be set before InitializeButton runs: SetListener copies
        // onItemAction into the press callback, so an action assigned later would not be used
        // until the next count refresh.
        ui._itemType = item;
        ui.onItemAction = use;

        var glow = GameObject.CreateUI("EnableEffect", panel);
        var fx = glow.AddComponent<ParticleEffect>();
        fx.SpriteKey = LevelEndSpriteKeys.Star;
        fx.Looping = true;
        // No burst, only a steady stream: 14 stars a second living 0.9 s keep about 13 in view.
        // ShowDescription plays and stops it together with the hint.
        fx.Burst = 0;
        fx.EmissionRate = 14;
        fx.Lifetime = 0.9f;
        fx.SpeedMin = 60;
        fx.SpeedMax = 140;
        fx.SizeMin = 16;
        fx.SizeMax = 30;
        fx.StartColor = Color.FromHex("#FFF3A0");
        fx.EndColor = Color.FromHex("#FFF3A0").WithAlpha(0);
        fx.Unscaled = true;
        ui.itemEnableEffect = fx;

        var icon = Ui.Image("Button", panel, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(132, 132),
            item == ItemLogic.Item.Destroy ? LevelEndSpriteKeys.ItemDestroy : LevelEndSpriteKeys.ItemShuffle);
        icon.PreserveAspect = true;
        var button = icon.GameObject.AddComponent<Button>();
        // The click goes to TouchItemBtn and not straight to the use action, since that method
        // decides between using the item, putting a chosen one back and opening the shop.
        button.AddListener(ui.TouchItemBtn);
        ui.itemBtn = button;

        // Both badges share one place and size because SetCurrentItemCount shows only one: this
        // one for a count above 0, the plus for 0 or less. Neither takes raycasts, so a press on
        // the badge is left to the icon below.
        var count = Ui.Image("CountBadge", panel, new Vector2(1f, 1f), new Vector2(-16, -16), new Vector2(72, 72), LevelEndSpriteKeys.BadgeCount);
        count.RaycastTarget = false;
        ui.itemCountObj = count.GameObject;
        ui.textCount = PageFrame.Figure("Count", count.Transform, new Vector2(0, 3), new Vector2(64, 52), 40, BadgeOutline);

        var add = Ui.Image("AddBadge", panel, new Vector2(1f, 1f), new Vector2(-16, -16), new Vector2(72, 72), LevelEndSpriteKeys.BadgePlus);
        add.RaycastTarget = false;
        ui.addItemObj = add.GameObject;

        // The hint stands in the sky between the goal box and the board, clear of the pieces it is about.
        var bubble = Ui.Image("Description_" + item, hud, new Vector2(0.5f, 1f), new Vector2(0, -352), new Vector2(760, 110), SpriteKeys.Panel);
        bubble.Type = ImageType.Sliced;
        bubble.SliceBorder = 40;
        bubble.RaycastTarget = false;
        ui.descriptionObj = bubble.GameObject;
        ui.textDescription = PageFrame.Ink("Text", bubble.Transform, new Vector2(0, 2), new Vector2(700, 80), 40);
        // Hidden from the start, so the bubble does not show before the group's Start initialises
        // the button.
        bubble.GameObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Builds the popup without knowing the item: BuyItemPopPageDefinition passes it to ShowBuyItem
    /// on the new instance, so the fields set on pop here are what that script has to work with.
    /// </summary>
    private static GameObject BuildBuyPopup()
    {
        var frame = PageFrame.Build("BuyItemPop", new Vector2(800, 820));
        var pop = frame.Root.AddComponent<BuyItemPop>();
        // The back key and the close button both end in ClosePage, which keeps one way out of the
        // popup.
        BackKeyCloser.Attach(frame.Root, pop.ClosePage);
        PagePop.PopIn(frame.Root.Transform);
        var panel = frame.Panel;
        pop.textItemName = frame.Title;

        var iconBack = Ui.Image("IconSlot", panel, new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(260, 260), LevelEndSpriteKeys.ItemSlot);
        iconBack.RaycastTarget = false;
        pop.itemIcon = PageFrame.Icon("Icon", iconBack.Transform, new Vector2(0, 6), 170, LevelEndSpriteKeys.ItemDestroy);
        // The quantity is written once here and not kept on pop, unlike the name, icon,
        // description and price.
        var one = PageFrame.Figure("One", iconBack.Transform, new Vector2(100, -100), new Vector2(120, 80), 56, Ui.Ink);
        one.Content = Converter.CountText(1);

        pop.textItemDesc = PageFrame.Ink("Description", panel, new Vector2(0, -60), new Vector2(660, 130), 42);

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
