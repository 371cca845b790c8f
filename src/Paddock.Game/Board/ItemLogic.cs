using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Play;

namespace Paddock.Game.Board;

/// <summary>
/// Switches the board between normal play and choosing a piece (or the board) for an item. The use
/// itself happens on the piece's release (NodePiece, MatchLogic); "SetItem" after every use or
/// purchase brings the board back to normal play.
/// </summary>
public sealed class ItemLogic : Behaviour
{
    public enum Item
    {
        Destroy = 0,
        Shuffle = 1,
    }

    public enum ItemMode
    {
        none = 0,
        destroy = 1,
        shuffle = 2,
    }

    public MatchableChecker? matchableChecker;
    public MatchLogic? matchLogic;
    public IItemDescriptions? uIController;

    protected override void Awake()
    {
        matchLogic ??= GetComponent<MatchLogic>();
        matchableChecker ??= GetComponent<MatchableChecker>();
        if (matchLogic != null) matchLogic.itemLogic = this;
    }

    protected override void OnEnable() => EventManager.Listen(EventIds.SetItem, this, EventReceived);

    protected override void OnDisable() => EventManager.Unlisten(EventIds.SetItem, this);

    public void EventReceived(string eventId, object target, EventParam param)
    {
        if (eventId != EventIds.SetItem) return;
        // A use or a purchase ends the choice: the next touch on the board drags again.
        InGameManager.i.itemMode = ItemMode.none;
        HideAllDescription();
        SetSpriteNormalMaterial();
    }

    /// <summary>The destroy button: choose the item, or put back whatever item is chosen.</summary>
    public void TouchDestroyPiece() => SetSelectNodeMode();

    public void SetSelectNodeMode()
    {
        var manager = InGameManager.i;
        if (manager.itemMode != ItemMode.none)
        {
            CancelItem();
            return;
        }
        if (manager.isBusy || Count(Item.Destroy) <= 0) return;
        manager.itemMode = ItemMode.destroy;
        uIController?.ShowDescription((int)Item.Destroy);
        SetSpriteDarkMaterial();
    }

    /// <summary>The shuffle button: choose the item, or put back whatever item is chosen.</summary>
    public void TouchShuffleBoard()
    {
        var manager = InGameManager.i;
        if (manager.itemMode != ItemMode.none)
        {
            matchLogic?.StopHintEffect();
            CancelItem();
            return;
        }
        if (manager.isBusy || Count(Item.Shuffle) <= 0) return;
        manager.itemMode = ItemMode.shuffle;
        uIController?.ShowDescription((int)Item.Shuffle);
    }

    // Putting an item back is always possible, busy board or not: it changes nothing on the board.
    private void CancelItem()
    {
        InGameManager.i.itemMode = ItemMode.none;
        HideAllDescription();
        SetSpriteNormalMaterial();
    }

    public void HideAllDescription() => uIController?.HideAllDescription();

    /// <summary>Darkens the pieces that carry animals: the destroy item cannot take them.</summary>
    public void SetSpriteDarkMaterial()
    {
        foreach (var piece in AnimalPieces()) piece.pieceSpriteSetter.SetMaterialDark();
    }

    public void SetSpriteNormalMaterial()
    {
        foreach (var piece in AnimalPieces()) piece.pieceSpriteSetter.SetMaterialNormal();
    }

    private IEnumerable<NodePiece> AnimalPieces()
    {
        var map = matchLogic?.mapController;
        if (map == null) return Array.Empty<NodePiece>();
        // A piece with two animals is listed twice; each is tinted once.
        return map.animalExistList.Where(p => p.IsAlive()).Distinct().ToArray();
    }

    /// <summary>How many of an item the player owns.</summary>
    public static int Count(Item item)
    {
        var playData = PlayDataManager.i.playData;
        return item == Item.Destroy ? playData.itemBreak : playData.itemShuffle;
    }
}
