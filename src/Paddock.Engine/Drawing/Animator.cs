namespace Paddock.Engine.Drawing;

/// <summary>
/// An animation player driven by boolean parameters and named states. The drawing side reads the
/// parameters; scripts hear its events through EventFired.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new();
    private readonly HashSet<string> _triggers = new();

    public string CurrentState { get; private set; } = "Idle";
    public float Speed { get; set; } = 1f;
    /// <summary>Seconds spent in the current state (scaled).</summary>
    public float StateTime { get; private set; }
    public event Action<string>? EventFired;
    public event Action<string, bool>? BoolChanged;

    public void SetBool(string name, bool value)
    {
        bool old = GetBool(name);
        _bools[name] = value;
        if (old != value) BoolChanged?.Invoke(name, value);
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetTrigger(string name) => _triggers.Add(name);
    public bool ConsumeTrigger(string name) => _triggers.Remove(name);

    public void Play(string state)
    {
        CurrentState = state;
        StateTime = 0;
    }

    /// <summary>Sends an animation event to the listeners, as a key frame would.</summary>
    public void FireEvent(string name) => EventFired?.Invoke(name);

    protected internal override void Update() => StateTime += Time.DeltaTime * Speed;
}
