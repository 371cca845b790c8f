using System.Globalization;
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>
/// A number label that runs to each new value instead of jumping, pops on a gain and dips on a loss
/// (a single step down has no numbers in between, so the dip is what shows it). The first value
/// it is given shows at once (a scene or a view opens on what the player has, never counting up from
/// 0); a change during a run carries on from the number on screen to the newest value. Runs on real
/// time, so a counter still lands while a page has paused the game.
/// </summary>
public sealed class CountingText : Behaviour
{
    /// <summary>How long a run takes, whatever the size of the change.</summary>
    public const float RunSeconds = 0.45f;
    /// <summary>How much larger the number grows at the top of a gain's pop.</summary>
    public const float PopAmount = 0.2f;
    /// <summary>How much smaller the number gets at the bottom of a loss's dip.</summary>
    public const float DipAmount = 0.12f;
    public const float PopSeconds = 0.3f;

    public Func<double, string> format = WholeText;
    /// <summary>Off where the owner marks a change with a motion of its own.</summary>
    public bool dipOnLoss = true;

    /// <summary>The value the counter lands on: the latest one it was given.</summary>
    public double Target { get; private set; }
    /// <summary>The value on screen now; equal to the target once the run has landed.</summary>
    public double Shown { get; private set; }
    public bool IsRunning => _run?.IsActive == true;

    private bool _hasValue;
    private Tween? _run;
    private Tween? _pop;
    private Vector3 _restScale;

    /// <summary>The counter on a text, made the first time it is asked for.</summary>
    public static CountingText Of(Text text) =>
        text.GameObject.GetComponent<CountingText>() ?? text.GameObject.AddComponent<CountingText>();

    public static string WholeText(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the value: at once the first time and while nobody can see the label, else by a run.</summary>
    public void Show(double value, Func<double, string>? format = null)
    {
        if (format != null) this.format = format;
        if (!_hasValue || !GameObject.ActiveInHierarchy) { SetNow(value); return; }
        if (value == Target) { if (!IsRunning) Write(value); return; }

        bool gain = value > Target;
        double from = Shown;
        Target = value;
        _run?.Kill();
        _run = Tweens.Float(0f, 1f, RunSeconds, p => Step(from, value, p))
            .SetEase(Ease.OutCubic)
            .SetUnscaled()
            .SetTarget(GameObject)
            .OnComplete(() => SetShown(value));
        if (gain) Pop(PopAmount);
        else if (dipOnLoss) Pop(-DipAmount);
    }

    /// <summary>Shows the value at once, ending any run (a fresh view, a scene that opens).</summary>
    public void SetNow(double value)
    {
        _run?.Kill();
        _run = null;
        _hasValue = true;
        Target = value;
        SetShown(value);
    }

    private void Step(double from, double to, float progress)
    {
        double v = from + (to - from) * progress;
        // Whole steps on the way, never past either end of this run.
        double whole = Math.Clamp(Math.Round(v), Math.Min(from, to), Math.Max(from, to));
        Shown = v;
        Write(whole);
    }

    private void SetShown(double value)
    {
        Shown = value;
        Write(value);
    }

    private void Write(double value)
    {
        var text = GetComponent<Text>();
        if (text != null) text.Content = format(value);
    }

    private void Pop(float amount)
    {
        if (_pop?.IsActive == true) _pop.Kill();
        else _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale;
        _pop = Transform.PunchScale(amount, PopSeconds).SetUnscaled();
    }
}
