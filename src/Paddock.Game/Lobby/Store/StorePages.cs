/*
 * Builds the store page's object tree in code and wires it to the StorePage component, which holds
 * the behaviour. BuildPage sets up the frame, the two card grids and the advertisement button, and
 * calls Card once for each PID. Card draws its picture and contents from the product's StoreItem
 * record and hands back an empty price label, which BuildPage files in one of the component's two
 * lists. Prices and the advertisement button's state are filled in only when
 * StorePage.InitializePage runs on the built page.
 */
using System.Globalization;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Store;

/// <summary>The store page: a row of package cards, a row of jewel cards, and the daily advertisement.</summary>
public static class StorePages
{
    private static readonly Color Ink = Ui.Ink;
    private static readonly Color GreenLine = Color.FromHex("#2F6B22");

    public static readonly Template PageTemplate = new("StorePage", BuildPage);

    private static GameObject BuildPage()
    {
        var (root, panel) = LobbyPageFrame.Page("StorePage", new Vector2(1020, 1780));
        // The tallest page: lowered so its ribbon, which rises above the panel, stays on the screen.
        panel.AnchoredPosition = new Vector2(0, -50);
        var page = root.AddComponent<StorePage>();
        root.AddComponent<HudTopBarCover>();
        LobbyPageFrame.Ribbon(panel, "UI_Lobby/Store_Title");
        LobbyPageFrame.CloseButton(panel, page.TouchClosePage);
        BackKeyCloser.Attach(root, page.TouchClosePage);
        var items = DataManager.i.storeItemDic;

        // Each title and its grid form a block: the grid sits 380 below its title, and the second
        // block repeats the first 760 lower. A change to the grid height or card size has to move
        // all four offsets together.
        Section(panel, "PackagesTitle", -145, "UI_Lobby/Store_Packages");
        var packages = Grid(panel, "Packages", -525);
        Section(panel, "JewelsTitle", -905, "UI_Lobby/Store_Jewels");
        var jewels = Grid(panel, "Jewels", -1285);
        // The order of this loop matters. Enum.GetValues yields the PIDs by ascending value, and
        // StorePage.SetLocalizedPrice finds the product from the label's place in its list:
        // textPriceJewel[2] gets the price of PID 12, jewel3. A gap in either run of numbers would
        // put prices on the wrong cards.
        foreach (var pid in Enum.GetValues<IAPManager.PID>())
        {
            bool isPackage = (int)pid < 10;
            // A product without a record still gets a card, which keeps the label lists in step
            // with the PIDs. Pressing it buys nothing, because TouchItemBtn looks the record up
            // again and only logs an error.
            var item = items.GetValueOrDefault(pid) ?? new StoreItem();
            var price = Card(isPackage ? packages : jewels, pid, item, page);
            (isPackage ? page.textPricePackage : page.textPriceJewel).Add(price);
        }

        var ad = Ui.Image("BtnJewelAds", panel, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(720, 130), SpriteKeys.ButtonWide);
        ad.Type = ImageType.Sliced;
        ad.SliceBorder = 76;
        page.btnJewelAds = ad.GameObject.AddComponent<Button>();
        page.btnJewelAds.AddListener(page.TouchAdBtn);
        var adIcon = Ui.Image("Jewel", ad.Transform, new Vector2(0f, 0.5f), new Vector2(90, 6), new Vector2(90, 90), SpriteKeys.IconJewel);
        // The icon lies over the button, so it is kept from catching the press meant for it.
        adIcon.RaycastTarget = false;
        // StorePage.SetAdsButton finds this child by the name "Label" to swap its term once the
        // reward is taken. Under another name the lookup would fail silently and the text would
        // stay as it is.
        var adLabel = Ui.Label("Label", ad.Transform, new Vector2(0.5f, 0.5f), new Vector2(40, 6), new Vector2(520, 90), "", 50, Color.White, GreenLine);
        adLabel.OutlineWidth = 6;
        adLabel.AutoShrink = true;
        LocalizedLabel.Attach(adLabel, StorePage.WatchAdTerm);
        return root;
    }

    private static void Section(RectTransform panel, string name, float y, string term)
    {
        var label = Ui.Label(name, panel, new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(800, 70), "", 48, Ink);
        LocalizedLabel.Attach(label, term);
    }

    private static RectTransform Grid(RectTransform panel, string name, float y)
    {
        var grid = Ui.Rect(name, panel, new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(930, 670));
        var layout = grid.GameObject.AddComponent<RowLayout>();
        // Six products in three columns make two rows. The spacing is the step from card to card:
        // 2 x 310 + 296 = 916 fits the width of 930, and 335 + 325 = 660 the height of 670.
        layout.columns = 3;
        layout.spacing = new Vector2(310, 335);
        return grid;
    }

    /// <summary>A product card: name, picture, what it holds, and its price button; returns the price label.</summary>
    private static Text Card(Transform parent, IAPManager.PID pid, StoreItem item, StorePage page)
    {
        var card = Ui.Image(pid.ToString(), parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(296, 325), EconomySpriteKeys.Card);
        card.Type = ImageType.Sliced;
        card.SliceBorder = 40;
        card.RaycastTarget = false;
        var name = Ui.Label("Name", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -38), new Vector2(260, 56), "", 36, Ink);
        name.AutoShrink = true;
        // The enum member's name is part of the text key, so package1 reads
        // "UI_Lobby/Store_package1". Renaming a member changes this key as well as the product id
        // IAPManager registers.
        LocalizedLabel.Attach(name, "UI_Lobby/Store_" + pid);
        string picture = (int)pid < 10 ? PackagePicture(item) : item.jewel >= 1000 ? EconomySpriteKeys.JewelPile : SpriteKeys.IconJewel;
        var icon = Ui.Image("Picture", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -104), new Vector2(92, 92), picture);
        icon.RaycastTarget = false;
        Contents(card.Transform, item);

        var button = Ui.Image("BtnBuy", card.Transform, new Vector2(0.5f, 0f), new Vector2(0, 52), new Vector2(230, 84), SpriteKeys.ButtonWide);
        button.Type = ImageType.Sliced;
        button.SliceBorder = 48;
        // The PID's value, not the card's position: jewel1 sends 10 although it is the seventh
        // card. TouchItemBtn casts it straight back to a PID.
        int order = (int)pid;
        button.GameObject.AddComponent<Button>().AddListener(() => page.TouchItemBtn(order));
        var price = Ui.Label("Price", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(200, 64), "", 40, Color.White, GreenLine);
        price.OutlineWidth = 5;
        price.AutoShrink = true;
        return price;
    }

    /// <summary>A pack of one item only shows that item (hammers, shuffles); a mixed pack its gift box.</summary>
    public static string PackagePicture(StoreItem item)
    {
        // Anything besides the two board items makes the pack mixed. Three hammers with one
        // shuffle also fail both tests below, since each wants the other count at 0, and so show
        // the gift box.
        bool others = item.jewel > 0 || item.heart > 0 || item.infinityHeartTime > 0;
        if (!others && item.itemShootingStar > 0 && item.itemTornado == 0) return LevelEndSpriteKeys.ItemDestroy;
        if (!others && item.itemTornado > 0 && item.itemShootingStar == 0) return LevelEndSpriteKeys.ItemShuffle;
        return EconomySpriteKeys.Package;
    }

    /// <summary>A long time as the player reads it: whole hours ("3h"), else minutes ("30 min").</summary>
    public static string DurationText(int seconds) => seconds % 3600 == 0
        ? string.Format(CultureInfo.InvariantCulture, Localization.Translate("UI_Lobby/Store_Hours"), seconds / 3600)
        : string.Format(CultureInfo.InvariantCulture, Localization.Translate("UI_Lobby/Store_Minutes"), seconds / 60);

    /// <summary>The product's parts as small icons with their amounts, centred in one or two rows.</summary>
    private static void Contents(Transform card, StoreItem item)
    {
        var parts = new List<(string sprite, string amount)>();
        if (item.jewel > 0) parts.Add((SpriteKeys.IconJewel, Converter.JewelText(item.jewel)));
        if (item.heart > 0) parts.Add((SpriteKeys.IconHeart, item.heart.ToString(CultureInfo.InvariantCulture)));
        // 5400 seconds is not a whole number of hours, so it is shown in minutes, as 90.
        if (item.infinityHeartTime > 0)
            parts.Add((LobbySpriteKeys.IconInfinity, DurationText(item.infinityHeartTime)));
        // The items as the player knows them from the board: the hammer and the shuffle.
        if (item.itemShootingStar > 0) parts.Add((LevelEndSpriteKeys.ItemDestroy, item.itemShootingStar.ToString(CultureInfo.InvariantCulture)));
        if (item.itemTornado > 0) parts.Add((LevelEndSpriteKeys.ItemShuffle, item.itemTornado.ToString(CultureInfo.InvariantCulture)));
        var holder = Ui.Rect("Contents", card, new Vector2(0.5f, 0f), new Vector2(0, 128), new Vector2(270, 90));
        var layout = holder.GameObject.AddComponent<RowLayout>();
        // One or two parts stay in a single row; three wrap to a second. Two columns take 130 +
        // 126 = 256 of the 270 width, and two rows 88 of the 90 height.
        layout.columns = parts.Count > 2 ? 2 : parts.Count;
        layout.spacing = new Vector2(130, 44);
        foreach (var (sprite, amount) in parts)
        {
            var cell = Ui.Rect("Part", holder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(126, 44));
            var img = Ui.Image("Icon", cell, new Vector2(0f, 0.5f), new Vector2(22, 0), new Vector2(42, 42), sprite);
            img.PreserveAspect = true;
            img.RaycastTarget = false;
            // Each amount starts just after its icon, with room for "10,000" at full size.
            var label = Ui.Label("Amount", cell, new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(96, 40), amount, 30, Color.White, Ink);
            label.Alignment = TextAlign.Left;
            label.OutlineWidth = 4;
            label.AutoShrink = true;
        }
    }
}
