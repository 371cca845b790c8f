using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Play;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.Items;

/// <summary>
/// One item button of the HUD: a count badge while the player owns the item, a purchase badge when
/// none is left (a press then opens the shop popup), and the hint text while the item is chosen.
/// </summary>
public sealed class ItemButtonUI : Behaviour
{
    public Button? itemBtn;
    public GameObject? addItemObj;
    public GameObject? itemCountObj;
    public Text? textCount;
    public Text? textDescription;
    /// <summary>The bubble around the hint text, shown and hidden with it.</summary>
    public GameObject? descriptionObj;
    public ParticleEffect? itemEnableEffect;
    private Action? _itemCallback;
    public Action? onItemAction;
    public ItemLogic.Item _itemType;

    public ItemLogic.Item ItemType => _itemType;

    public void InitializeButton(int count)
    {
        // Not yet seen: off at once, with no motion.
        (descriptionObj ?? textDescription?.GameObject)?.SetActive(false);
        ShowDescription(false);
        SetItemBtn(count);
    }

    public void SetItemBtn(int count)
    {
        SetCurrentItemCount(count);
        SetListener(count);
    }

    public void SetCurrentItemCount(int count)
    {
        addItemObj?.SetActive(count <= 0);
        itemCountObj?.SetActive(count > 0);
        if (textCount != null) textCount.Content = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetListener(int count) => _itemCallback = count > 0 ? onItemAction : ShowBuyItemBox;

    public void TouchItemBtn()
    {
        // A chosen item is put back by its own action even when none is left to buy.
        if (InGameManager.i.itemMode != ItemLogic.ItemMode.none)
        {
            onItemAction?.Invoke();
            return;
        }
        _itemCallback?.Invoke();
    }

    public void ShowDescription(bool on)
    {
        var bubble = descriptionObj ?? textDescription?.GameObject;
        // The hint pops beside its button and shrinks away there, unscaled, rather than switching in one frame.
        if (on && bubble != null && !PartLeave.IsShown(bubble)) PartLeave.PopIn(bubble, System.Numerics.Vector3.One, 0.3f, unscaled: true);
        else if (!on && bubble != null) PartLeave.ShrinkAway(bubble, System.Numerics.Vector3.One, 0.3f, HintHideSeconds, unscaled: true);
        if (on)
        {
            itemEnableEffect?.Play();
            if (textDescription != null) textDescription.Content = Localization.Translate("UI_InGame/Item_" + _itemType);
        }
        else
        {
            itemEnableEffect?.Stop();
        }
    }

    public const float HintHideSeconds = 0.15f;

    // One shop popup at a time: the page stack opens no second one while it is open.
    public void ShowBuyItemBox() => PageStack.OpenType(BuyItemPopPageDefinition.Id, (Transform.Parent ?? Transform, _itemType));
}
