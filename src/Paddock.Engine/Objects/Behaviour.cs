using System.Collections;

namespace Paddock.Engine.Objects;

/// <summary>A game script: a component that can run timed routines, which stop with its object.</summary>
public abstract class Behaviour : Component
{
    /// <summary>Set once this script has started a routine (stopping routines of one that never did costs nothing).</summary>
    internal bool HasStartedRoutines { get; private set; }

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        HasStartedRoutines = true;
        return GameObject.Host.Routines.Start(this, routine);
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine != null) GameObject.Host.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => GameObject.Host.Routines.StopAll(this);

    /// <summary>Calls the action after a delay in scaled seconds.</summary>
    public Routine Invoke(Action action, float delaySeconds) => StartCoroutine(InvokeLater(action, delaySeconds));

    private static IEnumerator InvokeLater(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}
