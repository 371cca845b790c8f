using Paddock.Engine;

namespace Paddock.Game.App.Debug;

/// <summary>Debug aid: logs when its object is switched on and off.</summary>
public sealed class EnableChecker : Behaviour
{
    protected override void OnEnable() => Log.Info("Enable");

    protected override void OnDisable() => Log.Info("Disable");
}
