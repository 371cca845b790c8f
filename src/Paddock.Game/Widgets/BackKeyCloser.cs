using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>
/// Lets the back key (Esc on the desktop) answer a page or popup as its close or no button would.
/// Only the topmost one answers: the highest layer, and within a layer the one opened last.
/// </summary>
public sealed class BackKeyCloser : Behaviour
{
    /// <summary>
    /// Pages under popups, popups under the guide's lines (which talk over them), the guide under the
    /// level's pause page (drawn above a lesson), all under the advertisement card.
    /// </summary>
    public const int PageLayer = 0, PopupLayer = 1, GuideLayer = 2, PauseLayer = 3, AdLayer = 4;

    private static readonly List<BackKeyCloser> Open = new();
    private static int _answeredFrame = -1;
    // Frame numbers start again with each host; the host is part of "already answered this frame".
    private static GameHost? _answeredHost;

    public Action? onBack;
    public int layer = PageLayer;

    public static BackKeyCloser Attach(GameObject page, Action onBack, int layer = PageLayer)
    {
        var closer = page.GetComponent<BackKeyCloser>() ?? page.AddComponent<BackKeyCloser>();
        closer.onBack = onBack;
        closer.layer = layer;
        return closer;
    }

    /// <summary>The one that would answer the back key now, or null.</summary>
    public static BackKeyCloser? Topmost()
    {
        Open.RemoveAll(c => !c.IsAlive() || !c.GameObject.BelongsToCurrentHost || !c.IsActiveAndEnabled);
        BackKeyCloser? top = null;
        foreach (var c in Open)
            if (top == null || c.layer >= top.layer) top = c;
        return top;
    }

    /// <summary>A page, popup or advertisement is open: something covers the screen below it.</summary>
    public static bool IsPageOpen => Topmost() is { layer: >= PageLayer };

    protected override void OnEnable()
    {
        Open.Remove(this);
        Open.Add(this);
    }

    protected override void OnDisable() => Open.Remove(this);

    protected override void Update()
    {
        if (!Input.BackPressed || (_answeredFrame == Time.FrameCount && _answeredHost == GameHost.Current)) return;
        if (Topmost() != this) return;
        _answeredFrame = Time.FrameCount;
        _answeredHost = GameHost.Current;
        onBack?.Invoke();
    }
}
