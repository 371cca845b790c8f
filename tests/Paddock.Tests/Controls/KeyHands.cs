using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Controls;
using Paddock.Game.Level.Scene;

namespace Paddock.Tests.Controls;

/// <summary>Plays with the keys only: every call presses actions, as the window would, one frame each.</summary>
public sealed class KeyHands
{
    private readonly Func<GameHost> _host;

    public KeyHands(Func<GameHost> host) => _host = host;

    public void Press(InputAction action) => _host().PressAction(action);

    public void Press(params InputAction[] actions)
    {
        foreach (var a in actions) Press(a);
    }

    /// <summary>Holds an action down for some frames, as a key kept pressed (its press on the first).</summary>
    public void Hold(InputAction action, int frames)
    {
        _host().Actions.Press(action);
        for (int k = 0; k < frames; k++)
        {
            _host().Actions.SetHeld(action, true);
            _host().Step(1f / 60f);
        }
    }

    public static BoardCursor Cursor => GameObject.FindObjectOfType<BoardCursor>() ?? throw new InvalidOperationException("no board cursor");

    /// <summary>Brings the board cursor onto a cell with the arrows (the first press shows it).</summary>
    public void MoveCursorTo(Point target)
    {
        if (!Cursor.Shown) Press(InputAction.MoveUp);
        for (int k = 0; k < 40 && !Point.IsSamePoint(Cursor.cell, target); k++)
        {
            var c = Cursor.cell;
            Press(c.x < target.x ? InputAction.MoveRight : c.x > target.x ? InputAction.MoveLeft
                : c.y < target.y ? InputAction.MoveDown : InputAction.MoveUp);
        }
        Assert.True(Point.IsSamePoint(Cursor.cell, target), $"the cursor stopped at {Cursor.cell} on the way to {target}");
    }

    /// <summary>Picks up the piece at one cell and swaps it with its neighbour.</summary>
    public void Swap(Point from, Point to)
    {
        MoveCursorTo(from);
        Press(InputAction.Confirm);
        Press(Toward(from, to));
    }

    /// <summary>Tabs the focus ring onto an element and presses it (Tab first takes the keys from the board or map).</summary>
    public void PressTarget(GameObject target)
    {
        var router = KeyRouter.i!;
        if (!router.RingHasKeys) Press(InputAction.NextFocus);
        // The first press of a hidden ring only shows it.
        if (!router.ring.frame.Shown && router.ring.focused != target) Press(InputAction.NextFocus);
        int count = router.ring.Targets().Count;
        for (int k = 0; k <= count && router.ring.focused != target; k++) Press(InputAction.NextFocus);
        Assert.True(router.ring.focused == target, $"the focus never reached {target.Name}; it stands on {router.ring.focused?.Name}, "
            + $"targets: {string.Join(", ", router.ring.Targets().Select(t => t.GameObject.Name))}");
        Press(InputAction.Confirm);
    }

    public static InputAction Toward(Point from, Point to) =>
        to.x > from.x ? InputAction.MoveRight : to.x < from.x ? InputAction.MoveLeft
        : to.y > from.y ? InputAction.MoveDown : InputAction.MoveUp;
}
