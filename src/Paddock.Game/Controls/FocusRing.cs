using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Widgets;

namespace Paddock.Game.Controls;

/// <summary>
/// The keys' focus over what can be pressed: every button, switch, tab and tap area that a tap would
/// reach now (so the topmost page or popup, never what lies under it). Tab and the arrows move it,
/// Confirm presses it through the element's own pointer-free action. A frame shows it while the keys
/// are in use.
/// </summary>
public sealed class FocusRing : Behaviour
{
    /// <summary>Elements this close in height count as one row for Tab's reading order.</summary>
    public const float RowTolerance = 60f;
    public const float Margin = 10f;
    /// <summary>A target bigger than this share of the screen (a tap-anywhere area) is pressed without a frame around it.</summary>
    public const float FullScreenShare = 0.8f;

    public FocusFrame frame = null!;
    public GameObject? focused;
    private object? _scope;
    private GameObject? _first;
    private int _targetsFrame = -1;
    private GameHost? _targetsHost;
    private readonly List<FocusTarget> _targets = new();

    public static FocusRing Build(Transform parent)
    {
        var go = GameObject.CreateUI("FocusRing", parent);
        go.RectTransform.Stretch();
        var ring = go.AddComponent<FocusRing>();
        ring.frame = new FocusFrame("Frame", go.Transform);
        return ring;
    }

    /// <summary>What can take the focus now, in reading order (top to bottom, left to right).</summary>
    public IReadOnlyList<FocusTarget> Targets()
    {
        // Gathered once a frame: the hit tests are the costly part, and a frame's presses see one screen.
        if (_targetsFrame == Time.FrameCount && _targetsHost == GameHost.Current) return _targets;
        _targetsFrame = Time.FrameCount;
        _targetsHost = GameHost.Current;
        FocusTarget.Collect(_targets);
        _targets.Sort((a, b) => MathF.Abs(a.Centre.Y - b.Centre.Y) > RowTolerance ? b.Centre.Y.CompareTo(a.Centre.Y) : a.Centre.X.CompareTo(b.Centre.X));
        return _targets;
    }

    private FocusTarget? Current(IReadOnlyList<FocusTarget> targets)
    {
        foreach (var t in targets)
            if (t.GameObject == focused) return t;
        return null;
    }

    /// <summary>Keeps the focus on something pressable; a new page or popup starts it on its safe choice.</summary>
    public FocusTarget? Refresh()
    {
        var targets = Targets();
        object? scope = BackKeyCloser.Topmost();
        var current = Current(targets);
        var first = targets.FirstOrDefault(t => t.FocusFirst);
        // A new page, or a safe choice that has just appeared (a lesson's OK), takes the focus.
        if (current == null || scope != _scope || (first != null && first.GameObject != _first))
        {
            _scope = scope;
            current = first ?? (targets.Count > 0 ? targets[0] : null);
            focused = current?.GameObject;
        }
        _first = first?.GameObject;
        return current;
    }

    public void Step(int by)
    {
        var targets = Targets();
        if (targets.Count == 0) return;
        var current = Current(targets);
        int index = current == null ? (by > 0 ? -1 : 0) : targets.ToList().IndexOf(current);
        focused = targets[((index + by) % targets.Count + targets.Count) % targets.Count].GameObject;
    }

    /// <summary>Past the last element (or before the first) with Tab.</summary>
    public bool AtEnd(int by)
    {
        var targets = Targets();
        var current = Current(targets);
        if (current == null || targets.Count == 0) return true;
        return by > 0 ? targets[^1].GameObject == focused : targets[0].GameObject == focused;
    }

    /// <summary>The nearest element in the arrow's direction; a step sideways costs more than one straight ahead.</summary>
    public void Move(Vector2 direction)
    {
        var targets = Targets();
        var current = Refresh();
        if (current == null) return;
        FocusTarget? best = null;
        float bestCost = float.MaxValue;
        foreach (var t in targets)
        {
            if (t.GameObject == focused) continue;
            var d = t.Centre - current.Centre;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 1f) continue;
            float aside = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float cost = ahead + 2f * aside;
            if (cost < bestCost) { bestCost = cost; best = t; }
        }
        if (best != null) focused = best.GameObject;
    }

    /// <summary>Presses the focused element as a tap would.</summary>
    public void Submit()
    {
        Refresh()?.Submit();
        // The press may open or close a page: the next look gathers afresh.
        _targetsFrame = -1;
    }

    public void Show(bool visible)
    {
        var current = visible ? Refresh() : null;
        if (current is not { } t || t.Size.X * t.Size.Y > FullScreenShare * Screen.Width * Screen.Height)
        {
            frame.Hide();
            return;
        }
        frame.Show(t.Centre, t.Size, Margin);
    }
}
