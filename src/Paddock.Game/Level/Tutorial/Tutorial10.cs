/*
 * Walks the player through two touches: first the destroy item's button, then the piece at Target.
 * StartTask and PointAtPiece each place the touch area and hand and replace _touchButtonAction, so
 * the first touch's action installs the second's. Without a button the lesson starts at the second
 * touch. SettledMove clears the step.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Level.Items;
using Paddock.Game.Play;
using Paddock.Game.TutorialKit;

namespace Paddock.Game.Level.Tutorial;

/// <summary>Level 2 opens with the destroy item: choose it, then break the piece the hand shows.</summary>
public sealed class Tutorial10 : IngameTutorial
{
    public static readonly Point Target = new(2, 2);
    private static readonly Vector2 ButtonTouchSize = new(170, 170);

    protected override void Setting()
    {
        Data.userData.tutorialClearStep = 2;
        Data.playData.stageLevel = 2;
        // Tops the stock up to 5 without taking any away: 2 becomes 5, 8 stays 8.
        Data.playData.itemBreak = Math.Max(Data.playData.itemBreak, 5);
        Data.playData.itemShuffle = Math.Max(Data.playData.itemShuffle, 5);
        SetBoard("tutorial2", 3);
    }

    protected override void StartTask()
    {
        var item = FindItemButton();
        if (item == null)
        {
            Log.Warning("tutorial 10: no destroy item button; the piece is broken without it");
            InGameManager.i.itemMode = ItemLogic.ItemMode.destroy;
            PointAtPiece();
            return;
        }
        var button = item.itemBtn?.Transform ?? item.Transform;
        // The middle of the button's picture, and a touch area over all of it.
        Vector2 At() => TouchPicture.Bounds(button) is { } b ? (b.min + b.max) / 2f : new Vector2(button.Position.X, button.Position.Y);
        var picture = TouchPicture.Bounds(button);
        _targetPos = At();
        // Each axis is at least 170, so a 200 × 120 picture gets a 200 × 170 area.
        PlaceTouchArea(At, picture is { } p ? Vector2.Max(p.max - p.min, ButtonTouchSize) : ButtonTouchSize);
        _handObj.ShowSinglePoint(At, true, 0.75f);
        _touchButtonAction = () =>
        {
            item.TouchItemBtn();
            PointAtPiece();
        };
    }

    private void PointAtPiece()
    {
        _mapController.SetTutorialVariables(100, 100);
        _targetPos = ScreenOf(Target);
        PlaceTouchArea(() => ScreenOf(Target), CellOnScreen());
        _handObj.ShowSinglePoint(() => ScreenOf(Target), false, 0.75f);
        _touchButtonAction = () =>
        {
            var piece = _mapController.GetNodePieceAtPoint(Target);
            // Makes sure destroy mode is on before the piece gets its pointer-up, even if touching
            // the item button left another mode.
            if (InGameManager.i.itemMode != ItemLogic.ItemMode.destroy) InGameManager.i.itemMode = ItemLogic.ItemMode.destroy;
            piece?.OnPointerUp(new PointerEventData());
        };
    }

    private static ItemButtonUI? FindItemButton() =>
        GameObject.FindObjectsOfType<ItemButtonUI>().FirstOrDefault(b => b._itemType == ItemLogic.Item.Destroy);

    protected override void SettledMove(int count) => SetClear();
}
