/*
 * Sells one item for jewels in a small popup. ShowBuyItem must come first: it sets the item, its
 * texts and the price read from the item table. TouchBuyItem then asks for confirmation, and
 * CheckEnoughJewel either reports too few jewels and leaves the popup open, or has GetItem book
 * the purchase and closes the page.
 */
using System.Globalization;
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.Items;

/// <summary>The small shop popup of an item button: one item for the price of the item table.</summary>
public sealed class BuyItemPop : Behaviour
{
    public const int DefaultPrice = 20;

    public Text? textItemName;
    public Text? textItemDesc;
    public Text? textPrice;
    public Image? itemIcon;
    public ItemLogic.Item _itemType;
    public int _itemPrice = DefaultPrice;

    public void ShowBuyItem(ItemLogic.Item item)
    {
        _itemType = item;
        SetItemInformation();
    }

    public void SetItemInformation()
    {
        string name = _itemType.ToString();
        if (textItemName != null) textItemName.Content = Localization.Translate("UI_InGame/BuyItem_" + name + "_name");
        if (textItemDesc != null) textItemDesc.Content = Localization.Translate("UI_InGame/BuyItem_" + name + "_desc");
        // The price shown is the price charged: both come from the item's row.
        _itemPrice = TablePrice(_itemType);
        if (textPrice != null) textPrice.Content = Converter.JewelText(_itemPrice);
        // The row's "key" names the sprite. If the row, the key or the sprite is missing, the icon
        // stays as it is.
        if (itemIcon != null && ItemRow(_itemType) is { } row && row.TryGetValue("key", out var key)
            && GameAssets.i.itemSprDic.TryGetValue(Convert.ToString(key, CultureInfo.InvariantCulture) ?? "", out var sprite))
            itemIcon.SpriteKey = sprite;
    }

    public void TouchBuyItem() =>
        PopUp.ShowPopUp(string.Format(CultureInfo.InvariantCulture, Localization.Translate("UI_InGame/BuyItem_BuyPop"), Converter.JewelText(_itemPrice)), "", CheckEnoughJewel);

    public void CheckEnoughJewel()
    {
        // A confirmation left over from a second press must not buy again once the popup is gone.
        if (!this.IsAlive() || GameObject.IsDestroyPending) return;
        // Having exactly the price is enough: 20 jewels buy an item for 20, 19 do not.
        if (PlayDataManager.i.playData.jewel < _itemPrice)
        {
            Log.Info("부족!");
            PopUp.ShowNotiPopUp(Localization.Translate("UI_InGame/BuyItem_NotEnough"), null, false);
            return;
        }
        GetItem();
        ClosePage();
    }

    /// <summary>
    /// Does not check the balance itself, so CheckEnoughJewel has to come first. The event goes out
    /// last, when the new count and the payment are in place for its listeners.
    /// </summary>
    public void GetItem()
    {
        var playData = PlayDataManager.i.playData;
        // Anything other than Destroy counts as a shuffle, so a further kind of item needs its own
        // branch here.
        if (_itemType == ItemLogic.Item.Destroy) playData.itemBreak += 1;
        else playData.itemShuffle += 1;
        PlayDataManager.i.UseJewel(_itemPrice);
        EventManager.Broadcast(EventIds.SetItem);
    }

    public void ClosePage()
    {
        if (GameObject.IsDestroyPending) return;
        PageStack.Close(GameObject);
    }

    /// <summary>The item's price in the item table; a missing or unreadable price falls back to 20 and is logged.</summary>
    public static int TablePrice(ItemLogic.Item item)
    {
        if (ItemRow(item) is { } row && row.TryGetValue("price", out var value))
        {
            try
            {
                int price = Convert.ToInt32(value, CultureInfo.InvariantCulture);
                // Zero is accepted as a price. A negative number falls through to the log and the
                // default, as does text that is no number, through the catch.
                if (price >= 0) return price;
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
            }
        }
        Log.Error("The item table has no usable price for " + item + "; " + DefaultPrice + " jewels are charged.");
        return DefaultPrice;
    }

    /// <summary>
    /// The item's enum number is its row index, so the table's rows must keep the order of the
    /// enum. An index past the last row gives null.
    /// </summary>
    private static Dictionary<string, object>? ItemRow(ItemLogic.Item item)
    {
        var rows = DataManager.i.itemData;
        int index = (int)item;
        return index < rows.Count ? rows[index] : null;
    }
}
