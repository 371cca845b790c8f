using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Game.Lobby.Build;

/// <summary>Turns plots into ranches: the saved ones at lobby start and new ones the player builds.</summary>
public class BuildController : Behaviour
{
    /// <summary>A ranch stands this far from its plot's centre, above its road.</summary>
    public static readonly Vector3 RanchOffset = new(0.1f, 0.75f, 0);

    public Field _field = null!;

    /// <summary>The plots present when the map loads, by area index.</summary>
    public Dictionary<int, EmptyArea> emptyAreaDic = new();

    public Transform? ranchs;
    public Template? ranchTemplate;

    protected override void Awake()
    {
        _field = GetComponent<Field>()!;
        ranchTemplate ??= RanchContent.RanchTemplate;
    }

    public void SetEmptyAreaDic()
    {
        emptyAreaDic = new Dictionary<int, EmptyArea>();
        foreach (var plot in GameObject.FindObjectsOfType<EmptyArea>())
            if (!plot.GameObject.IsDestroyed) emptyAreaDic[plot.GetAreaIndex()] = plot;
    }

    public Dictionary<int, EmptyArea> GetAreaDic() => emptyAreaDic;

    public EmptyArea? GetEmptyArea(int areaIndex) => emptyAreaDic.GetValueOrDefault(areaIndex);

    /// <summary>The plots' build callback. A refused build (a taken plot, too few coins) leaves the plot and charges nothing.</summary>
    public void ReplaceEmptyAreaToRanch(GameObject plotObj, Ranch.RanchType kind) =>
        ReplaceEmptyAreaToRanch(plotObj.GetComponent<EmptyArea>()!, kind);

    public Ranch? ReplaceEmptyAreaToRanch(EmptyArea plot, Ranch.RanchType kind)
    {
        if (!RanchControl.CanBuild(plot._areaIndex, kind))
        {
            Log.Error("목장 건설 실패! area " + plot._areaIndex + " " + kind);
            return null;
        }
        Log.Info("목장 건설!");
        var ranch = MakeRanch(plot, kind, true);
        if (ranch == null) return null;
        _field.RemoveProperRanchMessage(kind);
        ranch.GetComponent<RanchControl>()!.SetNewRanch(plot._areaIndex, kind);
        GameObject.Destroy(plot.GameObject);
        return ranch;
    }

    /// <summary>Rebuilds a saved ranch on its plot: no log, no charge, no message.</summary>
    public Ranch? LoadEmptyAreaToRanch(EmptyArea plot, Ranch.RanchType kind)
    {
        var ranch = MakeRanch(plot, kind, false);
        if (ranch == null) return null;
        ranch.GetComponent<RanchControl>()!.SetRanch(kind);
        GameObject.Destroy(plot.GameObject);
        return ranch;
    }

    private Ranch? MakeRanch(EmptyArea plot, Ranch.RanchType kind, bool animate)
    {
        if (ranchTemplate == null)
        {
            Log.Error("No ranch template.");
            return null;
        }
        var parent = ranchs ?? _field.ranchGroup;
        var go = ranchTemplate.Instantiate(parent);
        go.Name = kind + "_" + (parent?.ChildCount ?? 1);
        go.Transform.Position = plot.Transform.Position + RanchOffset;
        var ranch = go.GetComponent<Ranch>()!;
        if (animate) go.GetComponent<RanchBuildAnimation>()?.Play();
        _field.AddRanch(ranch);
        ranch.waypoint = new List<Vector3Int>(plot.GetWaypoint());
        go.GetComponent<RanchControl>()!.SetField(_field);
        return ranch;
    }
}
