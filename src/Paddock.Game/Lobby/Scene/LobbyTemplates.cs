/*
 * Makes the lobby's map templates in code and, in Fill, puts the plot, the road pictures and the
 * two pages into GameAssets, from where other lobby code takes them. The road tile is not among
 * them: LobbySceneBuilder gives it to the RoadCreator directly. WorldCanvas serves both the plot
 * here and the signs and house menu that LobbySceneBuilder builds.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Areas;
using Paddock.Game.Lobby.Build;
using Paddock.Game.Lobby.LevelStart;
using Paddock.Game.Lobby.Roads;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Scene;

/// <summary>The lobby's world templates: the road tile and the empty plot with its touch area.</summary>
public static class LobbyTemplates
{
    public static readonly Template RoadTile = new("RoadTile", () =>
    {
        var go = new GameObject("RoadTile");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SortingLayer = "Background";
        sr.SortingOrder = 10;
        sr.Size = new Vector2(RoadController.CellSize, RoadController.CellSize);
        go.AddComponent<RoadNode>().roadRenderer = sr;
        return go;
    });

    /// <summary>An empty plot: tilled ground, its sign, and a touch area ("Canvas/TouchArea") the build panel listens on.</summary>
    public static readonly Template EmptyArea = new("EmptyArea", () =>
    {
        var go = new GameObject("EmptyArea");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SpriteKey = LobbySpriteKeys.Plot;
        sr.SortingLayer = "Board";
        sr.Size = LobbyMapLayout.PlotSize;
        go.AddComponent<EmptyArea>();
        var canvas = WorldCanvas("Canvas", go.Transform, LobbyMapLayout.PlotSize);
        // Clear and without a picture, yet it takes touches over the whole plot: its size is in
        // canvas units, hence the factor of 100.
        var touch = Ui.Image("TouchArea", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, LobbyMapLayout.PlotSize * 100f, null,
            Color.White.WithAlpha(0f));
        touch.RaycastTarget = true;
        return go;
    });

    /// <summary>A canvas placed in the map: 100 canvas units to a map unit.</summary>
    public static Canvas WorldCanvas(string name, Transform parent, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.WorldSpace;
        go.RectTransform.SizeDelta = size * 100f;
        // Undoes the factor above: a size of 2.2 by 0.9 becomes 220 by 90 canvas units and still
        // covers 2.2 by 0.9 on the map.
        go.RectTransform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        go.RectTransform.LocalPosition = Vector3.Zero;
        return canvas;
    }

    public static void Fill(GameAssets a)
    {
        a.emptyAreaTemplate = EmptyArea;
        foreach (var code in LobbySpriteKeys.RoadCodes)
            a.roadSprDic[code] = LobbySpriteKeys.Road(code);
        a.levelInformationPage = LobbyPages.LevelInformationPage;
        a.lobbySettingPage = LobbyPages.LobbySettingPage;
        // Set only when empty, so a hook already in place survives a further Fill, while the
        // entries above are overwritten.
        LevelInformation.addTargetView ??= LobbyPages.AddTargetView;
    }
}
