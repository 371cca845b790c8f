using System.Collections;
using Paddock.Engine;
using Paddock.Game.Play;

namespace Paddock.Game.Board;

/// <summary>The opening pop-in: every cell object of the board grows to full size, one after another.</summary>
public sealed class AllPieceAction : Behaviour
{
    public const float PopSeconds = 0.5f;
    public const float PopInterval = 0.02f;

    /// <summary>The container of the board's cell objects.</summary>
    public Transform pieceGroup = null!;

    /// <summary>Starts the pop-in; <paramref name="shown"/> runs once every piece is shown, before the board is handed over.</summary>
    public void StartAction(Action? shown = null) => StartCoroutine(PopIn(shown));

    private IEnumerator PopIn(Action? shown)
    {
        var manager = InGameManager.i;
        manager.SetIsActing(true);
        var pieces = pieceGroup.Children.ToList();
        Tween? last = null;
        foreach (var child in pieces)
        {
            child.GameObject.SetActive(true);
            last = child.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
            yield return new WaitForSeconds(PopInterval);
        }
        if (last != null) yield return last.WaitForCompletion();
        manager.isWaitingStart = false;
        shown?.Invoke();
        manager.SetIsActing(false);
    }
}
