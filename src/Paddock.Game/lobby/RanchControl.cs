using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>Draws a ranch from its record and loads its level values.</summary>
public class RanchControl : Behaviour
{
    public virtual void SetRanchData(RanchData ranchData)
    {
    }
}
