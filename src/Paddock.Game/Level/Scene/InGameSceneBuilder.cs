using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Controls;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level;
using Paddock.Game.Play;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.Scene;

/// <summary>
/// The level scene "2_InGame" as it stands before the level flow: a camera, the canvas with the
/// board framed in it, and the board's scripts playing the preview map.
/// </summary>
public static class InGameSceneBuilder
{
    public const string PreviewMapFile = "maps/board_preview.csv";
    public static readonly Color Meadow = Color.FromHex("#9ED36A");
    public const float EffectUnit = 100f;

    /// <summary>The preview level: a 9 × 9 map with every cell form, one hidden margin each way.</summary>
    public static LevelPreset PreviewPreset() => new()
    {
        level = 0,
        gameMode = InGameManager.GameMode.normal,
        targetAnimalDic = new()
        {
            [AnimalCollection.AnimalKey.normal_sheep] = 4,
            [AnimalCollection.AnimalKey.normal_pig] = 3,
            [AnimalCollection.AnimalKey.normal_cow] = 3,
        },
        targetPieceDic = new() { [Target.PieceLevel.level6] = 2 },
        targetHouseDic = new() { [Target.Building.house] = 3 },
        mapCSV = GameDataFiles.ReadText(PreviewMapFile),
        turnLimit = 30,
        maxTargetShow = 6,
        maxTargetCreated = 10,
        hideWidth = 1,
        hideHeight = 1,
    };

    /// <summary>The level scene "2_InGame": the player's stage with the HUD.</summary>
    public static void Build() => Build(null, true);

    /// <summary>Builds the board around a preset without the HUD; returns the board object (its scripts start on the first frame).</summary>
    public static GameObject Build(LevelPreset preset) => Build(preset, false);

    /// <summary>
    /// Builds the scene: a preset of null plays the player's stage. Returns the board object, whose
    /// scripts wake once every reference is set and start on the first frame.
    /// </summary>
    public static GameObject Build(LevelPreset? preset, bool withHud)
    {
        InGameHudBuilder.Fill(GameAssets.i);
        PieceTemplate.Register();
        PieceTemplate.Fill(GameAssets.i);

        var cameraObj = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObj.AddComponent<Camera>();
        camera.BackgroundColor = Meadow;

        var canvasObj = GameObject.CreateUI("Canvas");
        canvasObj.AddComponent<Canvas>();

        var backdrop = GameObject.CreateUI("Backdrop", canvasObj.Transform);
        backdrop.RectTransform.Stretch();
        var backdropImage = backdrop.AddComponent<Image>();
        backdropImage.Color = Meadow;
        backdropImage.RaycastTarget = false;
        // The meadow of the title and the lobby, so the level does not sit on a flat colour.
        Ui.FullImage("Sky", backdrop.Transform, SpriteKeys.Sky, Color.White).RaycastTarget = false;
        AddCloud(backdrop.Transform, SpriteKeys.Cloud1, new Vector2(0.08f, 1f), new Vector2(0, -110), 70f, 12f);
        AddCloud(backdrop.Transform, SpriteKeys.Cloud2, new Vector2(0.92f, 1f), new Vector2(0, -330), -60f, 10f);
        // Low enough that the fence shows under the board without a gap of sky above it.
        Ui.Image("Hills", backdrop.Transform, new Vector2(0.5f, 0f), new Vector2(0, 240), new Vector2(1080, 660), SpriteKeys.Hills)
            .RaycastTarget = false;

        var boardObj = GameObject.CreateUI("GameBoard", canvasObj.Transform);
        boardObj.RectTransform.SizeDelta = new Vector2(Screen.Width, Screen.Height);

        var backing = GameObject.CreateUI("Backing", boardObj.Transform);
        backing.RectTransform.AnchorAt(new Vector2(0.5f, 0.5f));
        backing.RectTransform.Pivot = new Vector2(0, 1);
        var backingImage = backing.AddComponent<Image>();
        backingImage.SpriteKey = SpriteKeys.BoardBackdrop;
        backingImage.Type = ImageType.Sliced;
        backingImage.RaycastTarget = false;

        var mask = GameObject.CreateUI("BoardMask", boardObj.Transform);
        mask.RectTransform.AnchorAt(new Vector2(0.5f, 0.5f));
        mask.RectTransform.Pivot = new Vector2(0, 1);
        mask.AddComponent<Mask>();
        var cells = CornerChild("CellGroup", mask);
        var pieces = CornerChild("GameBoardRect", mask);

        // Effects play over the board; 100 canvas pixels make one world unit, the effects' own scale.
        var effects = GameObject.CreateUI("EffectLayer", canvasObj.Transform);
        effects.RectTransform.SizeDelta = Vector2.Zero;
        effects.Transform.LocalScale = new Vector3(EffectUnit, EffectUnit, 1);
        BoardEffects.effectLayer = effects.Transform;

        // The board's scripts wake together once every reference is set.
        var board = new GameObject("@Board");
        board.SetActive(false);
        var mapController = board.AddComponent<MapController>();
        var matchLogic = board.AddComponent<MatchLogic>();
        var checker = board.AddComponent<MatchableChecker>();
        board.AddComponent<MovePieces>();
        var cellView = board.AddComponent<BoardCellView>();
        var cameraPosition = board.AddComponent<CameraPosition>();
        var controller = board.AddComponent<InGameController>();
        var popIn = board.AddComponent<AllPieceAction>();

        mapController.gameBoardRect = pieces.RectTransform;
        mapController.cameraPosition = cameraPosition;
        mapController.cellView = cellView;
        mapController.matchLogic = matchLogic;
        matchLogic.mapController = mapController;
        checker.mapController = mapController;
        cellView.maskRect = mask.RectTransform;
        cellView.gameBoardRect = pieces.RectTransform;
        cellView.cellGroup = cells.RectTransform;
        cellView.backing = backing.RectTransform;
        cameraPosition.mainCamera = camera;
        cameraPosition.boardObj = boardObj.RectTransform;
        controller.mapController = mapController;
        controller.matchableChecker = checker;
        controller.presetOverride = preset;
        controller.allPieceAction = popIn;
        popIn.pieceGroup = pieces.Transform;
        var cursor = board.AddComponent<BoardCursor>();
        cursor.map = mapController;
        cursor.frame = new FocusFrame("BoardCursor", boardObj.Transform);
        if (withHud)
        {
            var (ui, action) = InGameHudBuilder.Build();
            controller.uIController = ui;
            controller.uiAction = action;
            matchLogic._comboEffect = ui.comboEffect;
            LevelHudHooks.Attach(board, ui);
        }
        board.SetActive(true);

        SoundManager.i.PlayBGM(SoundList.Sounds.BGM_InGame);
        return board;
    }

    private static void AddCloud(Transform parent, string sprite, Vector2 anchor, Vector2 position, float drift, float seconds)
    {
        var cloud = Ui.Image("Cloud", parent, anchor, position, new Vector2(216, 120), sprite);
        cloud.RaycastTarget = false;
        var d = cloud.GameObject.AddComponent<CloudDrift>();
        d.distance = drift;
        d.seconds = seconds;
    }

    private static GameObject CornerChild(string name, GameObject parent)
    {
        var go = GameObject.CreateUI(name, parent.Transform);
        go.RectTransform.AnchorAt(new Vector2(0, 1));
        go.RectTransform.SizeDelta = Vector2.Zero;
        return go;
    }
}
