using System.Numerics;

namespace Paddock.Game.Play;

/// <summary>What the target bookkeeping needs from the HUD that shows the counts.</summary>
public interface ITargetCountView
{
    void SetTargetCount(string key, int getCount);

    /// <summary>World position of the view of a target key (where a collected animal flies to).</summary>
    Vector3 GetTargetCounterPosition(string key);
}
