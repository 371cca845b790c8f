using System.Globalization;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Areas;
using Paddock.Game.Lobby.BaseHouse;
using Paddock.Game.Lobby.Build;
using Paddock.Game.Lobby.Hud;
using Paddock.Game.Lobby.Map;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Roads;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Scene;

/// <summary>
/// The lobby scene "1_Lobby": the camera, the map under "Grid" (the paths the tutorial finds are kept
/// as they stand), the HUD and the lobby's start.
/// </summary>
public static class LobbySceneBuilder
{
    public static readonly Color Grass = Color.FromHex("#8CCB5E");

    public static void Build()
    {
        var cameraObj = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObj.Transform.Position = new Vector3(0, 0, CameraMover.Z);
        var camera = cameraObj.AddComponent<Camera>();
        camera.BackgroundColor = Grass;
        camera.OrthographicSize = CameraMover.StartSize;
        var cameraMover = cameraObj.AddComponent<CameraMover>();
        cameraObj.AddComponent<MapKeys>().mover = cameraMover;
        // The build panel centres the camera on a plot; every plot of the table must be a place it may stand.
        cameraMover.bounds = CameraBounds.Map.Covering(DataManager.i.areaInformation.Select(AreaUnlock.CalcWorldPosition));

        var grid = new GameObject("Grid");
        grid.AddComponent<Grid>().CellSize = new Vector2(RoadController.CellSize, RoadController.CellSize);
        LobbyScenery.Build(grid.Transform, LobbyMapLayout.Seen(cameraMover.bounds));

        var groundGroup = GameObject.Create("GroundGroup", grid.Transform);
        var roadObj = GameObject.Create("Road", groundGroup.Transform);
        var roadGroup = GameObject.Create("RoadGroup", roadObj.Transform);
        var areaRoot = GameObject.Create("Area", groundGroup.Transform);
        var areaGroup = GameObject.Create("AreaGroup", areaRoot.Transform);
        var emptyAreaGroup = GameObject.Create("EmptyAreaGroup", groundGroup.Transform);
        var ranchGroup = GameObject.Create("RanchGroup", groundGroup.Transform);
        var baseHouseGroup = GameObject.Create("BaseHouseGroup", groundGroup.Transform);
        var animalGroup = GameObject.Create("AnimalGroup", groundGroup.Transform);

        // The creator first: the controller lays the starting road as soon as it is made.
        var roadCreator = roadObj.AddComponent<RoadCreator>();
        roadCreator._roadGroup = roadGroup.Transform;
        roadCreator._roadTemplate = LobbyTemplates.RoadTile;
        // The first road runs from the base house up to the gate in the top fence.
        roadCreator._endPos = new Vector3Int(0, 11);
        var roadController = roadObj.AddComponent<RoadController>();
        roadController._tilemap = grid.GetComponent<Grid>();

        foreach (var row in DataManager.i.areaInformation)
            BuildArea(areaGroup.Transform, row);
        var baseHouseUI = BuildBaseHouse(baseHouseGroup.Transform);

        var fieldObj = GameObject.Create("Field", grid.Transform);
        var field = fieldObj.AddComponent<Field>();
        field.ranchGroup = ranchGroup.Transform;
        field.animalGroup = animalGroup.Transform;
        var fieldControl = fieldObj.AddComponent<FieldControl>();
        RanchWorld.AttachBaseHouse(field, baseHouseGroup.Transform);
        var buildController = fieldObj.AddComponent<BuildController>();
        var areaUnlock = fieldObj.AddComponent<AreaUnlock>();
        areaUnlock.roadCreator = roadCreator;
        areaUnlock.areaGroup = areaGroup.Transform;
        areaUnlock.emptyAreaGroup = emptyAreaGroup.Transform;
        areaUnlock.buildController = buildController;

        EconomyContent.AttachToLobby();
        var hud = LobbyHudBuilder.Build(areaUnlock, baseHouseUI);

        var lobbyObj = new GameObject("LobbyController");
        var builder = lobbyObj.AddComponent<LobbyMapBuilder>();
        builder.buildController = buildController;
        builder.field = field;
        var lobby = lobbyObj.AddComponent<LobbyController>();
        lobby.field = field;
        lobby.fieldControl = fieldControl;
        lobby.areaUnlock = areaUnlock;
        lobby.lobbyMapBuilder = builder;
        lobby.cameraMover = cameraMover;
        lobby.lobbyUiAction = hud.GetComponent<LobbyUIAction>();
        lobby.InitializeLobby();
    }

    /// <summary>An area object "Area_n": its trees first, its buy button holder second (hidden until the buying view).</summary>
    private static void BuildArea(Transform parent, Dictionary<string, object> row)
    {
        int index = CellValue.ToInt(row["index"]);
        var pos = AreaUnlock.CalcWorldPosition(row);
        var area = GameObject.Create("Area_" + index, parent);
        area.Transform.LocalPosition = pos;

        var trees = GameObject.Create("TreeGroup", area.Transform);
        LobbyScenery.TreeCluster(trees.Transform, index, pos.Y);
        // The price stands on the trees all the time, so the player sees what the next land costs.
        var sign = LobbyTemplates.WorldCanvas("PriceSign", trees.Transform, new Vector2(2.2f, 0.9f));
        sign.Transform.LocalPosition = LobbyMapLayout.SignOffset(pos);
        PriceContent(Ui.Image("Board", sign.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 90), LobbySpriteKeys.PriceTag).Transform,
            row, 0.8f);

        var holder = LobbyTemplates.WorldCanvas("BuyButton", area.Transform, new Vector2(2.6f, 1.1f));
        holder.Transform.LocalPosition = LobbyMapLayout.SignOffset(pos);
        var btnImage = Ui.Image("BtnBuy", holder.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 110), LobbySpriteKeys.BuyTag);
        btnImage.GameObject.AddComponent<Button>();
        btnImage.GameObject.AddComponent<MapTap>();
        PriceContent(btnImage.Transform, row, 1f);
        // The holder pulses, so the button's own press squash does not end the pulse.
        holder.Transform.TweenScale(holder.Transform.LocalScale.X * 1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        holder.GameObject.SetActive(false);

        // Added last: the container reads its children (trees, buy button holder) when it is made.
        var container = area.AddComponent<AreaInfoContainer>();
        container.index = index;
        container.areaInfo.index = index;
    }

    /// <summary>A jewel and the area's price on a sign: the icon is the first child, the price the second.</summary>
    private static void PriceContent(Transform board, Dictionary<string, object> row, float scale)
    {
        var icon = Ui.Image("Icon", board, new Vector2(0.5f, 0.5f), new Vector2(-72, 4) * scale, new Vector2(70, 70) * scale, SpriteKeys.IconJewel);
        icon.RaycastTarget = false;
        var price = Ui.Label("Price", board, new Vector2(0.5f, 0.5f), new Vector2(28, 4) * scale, new Vector2(150, 80) * scale,
            Converter.JewelText(CellValue.ToFloat(row["price"])), 52 * scale, Color.White, Color.FromHex("#4A2E1A"));
        price.OutlineWidth = 5 * scale;
        price.AutoShrink = true;
    }

    /// <summary>The base house with its menu canvas "BaseUICanvas/BtnBaseHouse/Panel/btnAreaUnlock".</summary>
    private static BaseHouseUI BuildBaseHouse(Transform parent)
    {
        var house = GameObject.Create("BaseHouse", parent);
        var sr = house.AddComponent<SpriteRenderer>();
        sr.SpriteKey = LobbySpriteKeys.BaseHouse;
        sr.SortingLayer = "Board";
        sr.SortingOrder = LobbyMapLayout.DepthOrder(0f);
        sr.Size = new Vector2(3.4f, 3.4f);
        house.Transform.LocalPosition = new Vector3(0, 0.7f, 0);

        var canvas = LobbyTemplates.WorldCanvas("BaseUICanvas", parent, new Vector2(3.4f, 3.4f));
        canvas.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        var ui = canvas.GameObject.AddComponent<BaseHouseUI>();
        var btnHouse = Ui.Image("BtnBaseHouse", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320, 320), null,
            Color.White.WithAlpha(0f));
        var houseButton = btnHouse.GameObject.AddComponent<Button>();
        houseButton.PressScale = 1f;
        houseButton.AddListener(ui.TouchBaseHouse);
        btnHouse.GameObject.AddComponent<MapTap>();
        ui.panelObj = RanchWorld.BaseHouseMenu(ui, canvas.Transform, btnHouse.Transform);
        return ui;
    }
}
