using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>Turns plots into ranches: the saved ones at lobby start and new ones the player builds.</summary>
public class BuildController : Behaviour
{
    /// <summary>The plots the area start created, by area index.</summary>
    public Dictionary<int, EmptyArea> emptyAreaDic = new();

    public void SetEmptyAreaDic()
    {
        emptyAreaDic = new Dictionary<int, EmptyArea>();
        foreach (var plot in GameObject.FindObjectsOfType<EmptyArea>())
            emptyAreaDic[plot.GetAreaIndex()] = plot;
    }

    public EmptyArea? GetEmptyArea(int areaIndex) => emptyAreaDic.GetValueOrDefault(areaIndex);

    /// <summary>Replaces a plot by a saved ranch of the kind; returns the ranch, or null while ranches cannot be built.</summary>
    public virtual Ranch? LoadEmptyAreaToRanch(EmptyArea plot, Ranch.RanchType ranchType) => null;

    /// <summary>The plot's build callback: a new ranch of the kind stands where the plot was.</summary>
    public virtual void ReplaceEmptyAreaToRanch(GameObject plot, Ranch.RanchType ranchType)
    {
    }
}
