using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Tables;
using Paddock.Game.Play;

namespace Paddock.Game.Board;

/// <summary>
/// The board piece as the scene editor would hold it: quarters with glows, rock, cage parts, house,
/// five animal slots and the house label. Also names the rock sprites in the asset registry.
/// </summary>
public static class PieceTemplate
{
    public const string Name = "NodePiece";
    public const float Size = MapController.cellSize;
    public const float AnimalFigureSize = 0.75f; // slots are scaled by 100 (1 unit = 100 px at one animal)

    private static readonly Vector2[] QuarterOffsets =
    {
        new(-Size / 4, Size / 4), new(Size / 4, Size / 4), new(-Size / 4, -Size / 4), new(Size / 4, -Size / 4),
    };

    public static readonly Template Template = new(Name, Build);

    /// <summary>Puts the template and the rock sprites into the asset registry when it is made.</summary>
    public static void Register() => GameAssetsContent.AddFiller(Fill);

    /// <summary>Fills the registry (again); safe to call on a registry made before Register.</summary>
    public static void Fill(GameAssets assets)
    {
        assets.pieceTemplate = Template;
        var rock = new Dictionary<string, string> { ["ground"] = SpriteKeys.RockGround };
        for (int hp = 1; hp <= SpriteKeys.RockMaxHp; hp++) rock[hp.ToString()] = SpriteKeys.Rock(hp);
        assets.obstacleSpr[PieceObstacle.Type.rock.ToString()] = rock;
        if (assets.pieceSpr.Count == 0)
            for (int level = 1; level <= InGameManager.DefaultMaxPieceLevel; level++)
                assets.pieceSpr.Add(PieceSpriteSetter.PieceSprite(level, 1, "none"));
    }

    private static GameObject Build()
    {
        var root = GameObject.CreateUI(Name);
        root.RectTransform.AnchorAt(new Vector2(0, 1));
        root.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        root.RectTransform.SizeDelta = new Vector2(Size, Size);
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear; // catches the finger over the whole cell

        var obstacle = root.AddComponent<PieceObstacle>();
        var sprites = root.AddComponent<PieceSpriteSetter>();
        var animals = root.AddComponent<AnimalSetter>();
        var piece = root.AddComponent<NodePiece>();

        // Rock.
        var obstacleTile = Child("ObstacleTile", root);
        obstacle.obstacleTileObj = obstacleTile;
        obstacle.groundRenderer = ImageChild("Ground", obstacleTile, Size, SpriteKeys.RockGround);
        obstacle.obstacleRenderer = ImageChild("Rock", obstacleTile, Size * 0.9f, SpriteKeys.Rock(1));
        obstacleTile.SetActive(false);

        // Back of the cage, behind the piece.
        var cageBack = Child("CageBackGroup", root);
        obstacle.cageBackGroup = cageBack;
        obstacle.cageShadow = ImageChild("CageShadow", cageBack, Size, SpriteKeys.CageShadow).GameObject;
        obstacle.cageBack = ImageChild("CageBack", cageBack, Size, SpriteKeys.CageBack).GameObject;
        cageBack.SetActive(false);

        // The piece: four quarters, a glow over each.
        var tile = Child("Tile", root);
        sprites.tileObj = tile;
        obstacle.tileGroup = tile;
        var parts = Child("Parts", tile);
        sprites.partObjGroup = parts;
        for (int i = 0; i < 4; i++)
        {
            var part = ImageChild("Part" + i, parts, Size / 2, PieceSpriteSetter.PieceSprite(1, i + 1, "none"));
            part.RectTransform.AnchoredPosition = QuarterOffsets[i];
            sprites.partObjArr[i] = part.GameObject;
            sprites.partImg[i] = part;
            obstacle.basePieceRenderer[i] = part;
            // Drawn after the quarter and under its glow; pinned to the quarter's outer corner.
            var corner = ImageChild("Corner", part.GameObject, SpriteKeys.PieceCornerUnits, SpriteKeys.PieceCorner(1, i + 1));
            var outer = new Vector2(i % 2, i < 2 ? 1 : 0);
            corner.RectTransform.AnchorAt(outer);
            corner.RectTransform.AnchoredPosition = Vector2.Zero;
            corner.GameObject.SetActive(false);
            sprites.cornerImg[i] = corner;
            var glow = ImageChild("Glow", part.GameObject, Size / 2, SpriteKeys.Glow(i + 1, "none"));
            glow.Color = new Color(1, 1, 1, 0);
            sprites.glowImg[i] = glow;
        }

        // What stands on the piece: the house and the animals.
        var objects = Child("ObjectGroup", root);
        obstacle.objectGroup = objects;
        var house = ImageChild("House", objects, Size * 0.62f, SpriteKeys.House);
        house.RectTransform.AnchoredPosition = new Vector2(0, Size * 0.12f);
        piece.houseObj = house.GameObject;
        house.GameObject.SetActive(false);
        var animalGroup = Child("AnimalGroup", objects);
        animals.animalGroup = animalGroup;
        for (int i = 0; i < AnimalSetter.MaxShown; i++)
        {
            var slot = Child("Slot" + i, animalGroup);
            slot.AddComponent<AnimalAction>();
            var figureHolder = Child("Figure", slot);
            var selector = figureHolder.AddComponent<AnimalSelector>();
            foreach (var kind in new[] { "sheep", "pig", "cow", "unicorn" })
            {
                var figure = ImageChild(kind, figureHolder, AnimalFigureSize, SpriteKeys.Animal(kind, "idle"));
                figure.PreserveAspect = true;
                figure.GameObject.AddComponent<Animator>();
                var look = figure.GameObject.AddComponent<AnimalFigure>();
                look.kind = kind;
                look.image = figure;
                look.animator = figure.GameObject.GetComponent<Animator>()!;
                selector.animalDic[kind] = figure.GameObject;
                figure.GameObject.SetActive(false);
            }
            animals.animalObjParentArr[i] = slot;
        }
        animalGroup.SetActive(false);

        // Front of the cage, over the piece and its animal.
        var cageFront = Child("CageFrontGroup", root);
        obstacle.cageFrontGroup = cageFront;
        obstacle.cageFront = ImageChild("CageFront", cageFront, Size, SpriteKeys.CageFront).GameObject;
        obstacle.cageCap = ImageChild("CageCap", cageFront, Size, SpriteKeys.CageCap).GameObject;
        cageFront.SetActive(false);

        // The label of a newly built house.
        var labelGroup = Child("HouseTextGroup", root);
        // Backed and large: it must read at half the reference size, over pieces of any colour.
        var label = GameObject.CreateUI("HouseText", labelGroup.Transform);
        label.RectTransform.SizeDelta = new Vector2(Size * 2.6f, Size * 1.05f);
        var backing = label.AddComponent<Image>();
        backing.Color = Color.FromHex("#3A2410").WithAlpha(0.8f);
        backing.CornerRadius = 34;
        backing.RaycastTarget = false;
        var textObj = GameObject.CreateUI("Text", label.Transform);
        textObj.RectTransform.Stretch();
        var text = textObj.AddComponent<Text>();
        text.FontSize = 46f;
        text.AutoShrink = true;
        text.Color = Color.White.WithAlpha(0f);
        text.OutlineColor = Color.FromHex("#3A2410");
        text.OutlineWidth = 5f;
        piece._textHouse = text;
        labelGroup.SetActive(false);

        return root;
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var go = GameObject.CreateUI(name, parent.Transform);
        go.RectTransform.SizeDelta = new Vector2(Size, Size);
        return go;
    }

    private static Image ImageChild(string name, GameObject parent, float size, string? sprite)
    {
        var go = GameObject.CreateUI(name, parent.Transform);
        go.RectTransform.SizeDelta = new Vector2(size, size);
        var image = go.AddComponent<Image>();
        image.SpriteKey = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
