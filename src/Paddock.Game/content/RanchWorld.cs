using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Lobby;

namespace Paddock.Game;

/// <summary>
/// Builds the ranch side of the lobby map (what the scene editor would hold): the field with its grid and
/// groups, the base house with its bubble and menu, and plots; and rebuilds the saved ranches with their animals.
/// </summary>
public sealed class RanchWorld
{
    public Field Field { get; private set; } = null!;
    public BuildController Builder { get; private set; } = null!;
    public Transform GroundGroup { get; private set; } = null!;
    public Transform EmptyAreas { get; private set; } = null!;
    public BaseHouseUI BaseHouseUI { get; private set; } = null!;
    public MainBuildingEvent BaseHouse { get; private set; } = null!;

    /// <summary>Where the base house stands: its door opens onto the road's first cell (0, 0).</summary>
    public static readonly Vector3 BaseHousePosition = new(0, 0.55f, 0);

    /// <summary>Makes the field under a ground group; an existing grid may be given (the lobby's map grid).</summary>
    public static RanchWorld Build(Transform? groundGroup = null, Grid? grid = null)
    {
        var world = new RanchWorld();
        var ground = groundGroup ?? new GameObject("GroundGroup").Transform;
        world.GroundGroup = ground;
        var ranchGroup = ground.Find("RanchGroup") ?? GameObject.Create("RanchGroup", ground).Transform;
        world.EmptyAreas = ground.Find("EmptyAreaGroup") ?? GameObject.Create("EmptyAreaGroup", ground).Transform;

        var fieldObj = new GameObject("Field");
        if (grid == null)
        {
            var gridObj = GameObject.Create("Grid", fieldObj.Transform);
            gridObj.Transform.Position = new Vector3(-0.5f, -0.5f, 0);
            grid = gridObj.AddComponent<Grid>();
        }
        var nodes = fieldObj.AddComponent<NodePosition>();
        nodes.grid = grid;
        var field = fieldObj.AddComponent<Field>();
        field.nodePosition = nodes;
        field.ranchGroup = ranchGroup;
        field.animalGroup = GameObject.Create("AnimalGroup", ground).Transform;
        fieldObj.AddComponent<FieldControl>();
        var builder = fieldObj.AddComponent<BuildController>();
        builder.ranchs = ranchGroup;
        builder.emptyAreas = world.EmptyAreas;
        builder.ranchTemplate = RanchContent.RanchTemplate();
        world.Field = field;
        world.Builder = builder;
        world.BuildBaseHouse(ground);
        return world;
    }

    private void BuildBaseHouse(Transform ground)
    {
        var group = GameObject.Create("BaseHouseGroup", ground);
        group.Transform.Position = BaseHousePosition;
        var house = GameObject.Create("House", group.Transform);
        var sr = RanchContent.Sprite("Picture", house.Transform, new Vector3(0, 0.35f, 0), new Vector2(2.2f, 2.2f), "Piece", 5);
        sr.SpriteKey = RanchSpriteKeys.BaseHouse;
        var col = house.AddComponent<Collider2D>();
        col.Size = new Vector2(2f, 1.9f);
        col.Offset = new Vector2(0, 0.35f);

        group.AddComponent<Animator>();
        BaseHouse = group.AddComponent<MainBuildingEvent>();
        BaseHouse.houseBody = house.Transform;
        BaseHouse.SetField(Field);
        var message = group.AddComponent<BuildingMessage>();
        RanchContent.Bubble(message, group.Transform, new Vector3(-1.05f, 1.6f, 0));
        Field.buildingMessage = message;

        var uiCanvas = RanchContent.WorldCanvas("BaseUICanvas", group.Transform, new Vector3(0, 1.9f, 0), new Vector2(460, 170), 45);
        uiCanvas.Tag = BaseUiTouch.Tag;
        var ui = uiCanvas.AddComponent<BaseHouseUI>();
        ui.pageParent = uiCanvas.Transform;
        var panel = Ui.Rect("Panel", uiCanvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 170));
        panel.GameObject.Tag = BaseUiTouch.Tag;
        RanchContent.RoundButton(panel, "Information", new Vector2(-150, 0), RanchSpriteKeys.InfoIcon, ui.TouchInformationBtn).GameObject.Tag = BaseUiTouch.Tag;
        RanchContent.RoundButton(panel, "AreaUnlock", new Vector2(0, 0), RanchSpriteKeys.MapIcon, ui.TouchAreaUnlockBtn).GameObject.Tag = BaseUiTouch.Tag;
        RanchContent.RoundButton(panel, "ReadyRanch", new Vector2(150, 0), RanchSpriteKeys.WaitIcon, () => ui.TouchReadyRanchBtn()).GameObject.Tag = BaseUiTouch.Tag;
        panel.GameObject.SetActive(false);
        ui.panelObj = panel.GameObject;
        BaseHouseUI = ui;
        house.AddComponent<BaseHouseTouch>().baseHouseUI = ui;
    }

    /// <summary>The cells of a waypoint text: cells x "_" y joined by "^" ("0_0^0_2^-3_2").</summary>
    public static List<(int x, int y)> ParseWaypoint(string text)
    {
        var cells = new List<(int x, int y)>();
        foreach (var part in text.Split('^', StringSplitOptions.RemoveEmptyEntries))
        {
            var xy = part.Split('_');
            if (xy.Length == 2 && int.TryParse(xy[0], out int x) && int.TryParse(xy[1], out int y)) cells.Add((x, y));
            else Log.Error("Waypoint cell \"" + part + "\" is not x_y; it is skipped.");
        }
        return cells;
    }

    /// <summary>The plot of an area of the area table, with its road.</summary>
    public EmptyArea AddPlot(int areaIndex)
    {
        foreach (var row in DataManager.i.areaInformation)
        {
            if (Convert.ToInt32(row["index"]) != areaIndex) continue;
            var cell = (Convert.ToInt32(row["posX"]), Convert.ToInt32(row["posY"]));
            return AddPlot(areaIndex, cell, ParseWaypoint(Convert.ToString(row["waypoint"]) ?? ""));
        }
        throw new ArgumentException("No area " + areaIndex + " in the area table.");
    }

    /// <summary>A bought plot at its map cell, with the road that leads to it.</summary>
    public EmptyArea AddPlot(int areaIndex, (int x, int y) cell, List<(int x, int y)> waypoint)
    {
        var template = GameAssets.i.emptyAreaTemplate ?? new Template("EmptyArea", () => new GameObject("EmptyArea"));
        var go = template.Instantiate(EmptyAreas);
        go.Transform.Position = Field.nodePosition!.GetPosition(cell);
        var plot = go.GetComponent<EmptyArea>() ?? go.AddComponent<EmptyArea>();
        plot._areaIndex = areaIndex;
        plot.waypoint = waypoint;
        plot.onBuildRanch = (p, kind) => Builder.ReplaceEmptyAreaToRanch(p, kind);
        return plot;
    }

    /// <summary>
    /// The ranch part of the lobby start: saved ranches rise on their plots with their recorded animals (those that
    /// were walking are placed directly), then waiting animals are sent out of the base house.
    /// </summary>
    public void StartField()
    {
        var play = PlayDataManager.i.playData;
        Builder.SetEmptyAreaDic();
        var plots = Builder.GetAreaDic();
        foreach (var (index, data) in play.ranchDataDic)
        {
            if (!plots.TryGetValue(index, out var plot))
            {
                Log.Error("A saved ranch stands on area " + index + ", which has no plot on the map; it is kept but not shown.");
                continue;
            }
            var ranch = Builder.LoadEmptyAreaToRanch(plot, data.ranchType);
            if (ranch == null) continue;
            ranch.GetComponent<RanchControl>()!.SetRanchData(data);
            foreach (var (key, levels) in data.animals)
                foreach (var (levelKey, count) in levels)
                    if (int.TryParse(levelKey, out int level))
                        for (int n = 0; n < count; n++) ranch.CreateAnimalInRanch(key, level);
        }
        PlayDataManager.i.animalCollection.movingAnimal.Clear();
        Field.SetAnimalToRanch(null, true);
    }
}
