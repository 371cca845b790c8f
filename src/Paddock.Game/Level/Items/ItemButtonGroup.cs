/*
 * Hands the item counts held by ItemLogic to the HUD's buttons: Start sets each button up once,
 * and while the group is enabled a SetItem event re-reads the counts and hides the hints.
 */
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Events;
using Paddock.Game.Play;

namespace Paddock.Game.Level.Items;

/// <summary>
/// The two item buttons of the HUD (index 0 the destroy item, 1 the shuffle item): set up with the
/// player's counts and refreshed on "SetItem".
/// </summary>
public sealed class ItemButtonGroup : Behaviour, IItemDescriptions
{
    public ItemButtonUI[] itemButtonUI = Array.Empty<ItemButtonUI>();

    protected override void OnEnable() => EventManager.Listen(EventIds.SetItem, this, EventReceived);

    protected override void OnDisable() => EventManager.Unlisten(EventIds.SetItem, this);

    protected override void Start() => InitializeUI();

    public void InitializeUI()
    {
        foreach (var button in itemButtonUI) button.InitializeButton(ItemLogic.Count(button.ItemType));
    }

    public void EventReceived(string eventId, object target, EventParam param)
    {
        if (eventId != EventIds.SetItem) return;
        ShowRemainItem();
        HideAllDescription();
    }

    /// <summary>
    /// Setting the count also re-chooses the press action, so a button whose item has just run out
    /// opens the shop instead of using it.
    /// </summary>
    public void ShowRemainItem()
    {
        foreach (var button in itemButtonUI) button.SetItemBtn(ItemLogic.Count(button.ItemType));
    }

    public void ShowDescription(int index)
    {
        // An index without a button is ignored, as BuildButtons makes fewer buttons when it gets
        // fewer slots.
        if (index >= 0 && index < itemButtonUI.Length) itemButtonUI[index].ShowDescription(true);
    }

    public void HideAllDescription()
    {
        foreach (var button in itemButtonUI) button.ShowDescription(false);
    }
}
