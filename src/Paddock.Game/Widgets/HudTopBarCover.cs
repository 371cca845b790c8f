using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>
/// A page as tall as the screen puts the lobby's top bar away while it is open: its ribbon rises over the
/// bar, where the heart and a clipped counter used to show on either side of the title. The counters fade
/// back when the page goes.
/// </summary>
public sealed class HudTopBarCover : Behaviour
{
    public const float FadeSeconds = 0.2f;

    /// <summary>The lobby HUD's top bar, when a lobby is running; the app says where to find it.</summary>
    public static Func<GameObject?> findTopBar = () => null;

    private readonly Dictionary<CanvasGroup, Tween> _faded = new();

    protected override void OnEnable()
    {
        var upper = findTopBar();
        if (upper == null) return;
        foreach (var pill in upper.Transform.Children)
        {
            // The settings button stands below the ribbon, on the page's own dim.
            if (pill.GameObject.Name.StartsWith("Btn", StringComparison.Ordinal)) continue;
            var group = pill.GameObject.GetComponent<CanvasGroup>() ?? pill.GameObject.AddComponent<CanvasGroup>();
            _faded[group] = group.TweenAlpha(0f, FadeSeconds).SetEase(Ease.OutCubic);
        }
    }

    protected override void OnDisable() => Restore();

    protected override void OnDestroy() => Restore();

    private void Restore()
    {
        foreach (var (group, fade) in _faded)
        {
            fade.Kill();
            if (!group.GameObject.IsDestroyed) group.TweenAlpha(1f, FadeSeconds).SetEase(Ease.OutCubic);
        }
        _faded.Clear();
    }
}
