using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Tables;

namespace Paddock.Game.Board;

/// <summary>Draws what can stand in a cell besides a plain piece: a rock with hit points, or a cage.</summary>
public sealed class PieceObstacle : Behaviour
{
    public enum Type
    {
        rock = 0,
    }

    public static readonly Color CagedTint = new(0.5f, 0.5f, 0.5f, 1f);

    public GameObject objectGroup = null!;
    public GameObject obstacleTileObj = null!;
    public Image groundRenderer = null!;
    public Image obstacleRenderer = null!;
    public Type _type = Type.rock;

    public GameObject cageFrontGroup = null!;
    public GameObject cageBackGroup = null!;
    public GameObject cageShadow = null!;
    public GameObject cageCap = null!;
    public GameObject cageFront = null!;
    public GameObject cageBack = null!;
    /// <summary>The quarters of the piece inside a cage (the piece's own quarter images).</summary>
    public Image[] basePieceRenderer = new Image[4];
    public GameObject tileGroup = null!;

    public void SetObstacle(int tileHp)
    {
        _type = Type.rock;
        var sprites = GameAssets.i.obstacleSpr.GetValueOrDefault(_type.ToString());
        groundRenderer.SpriteKey = sprites?.GetValueOrDefault("ground");
        obstacleTileObj.SetActive(true);
        obstacleRenderer.SpriteKey = sprites?.GetValueOrDefault(tileHp.ToString());
    }

    public void HideObstacle() => obstacleTileObj.SetActive(false);

    /// <summary>Shows the layers of a kind at a level (hit points of a rock, closedness of a cage) and hides the others.</summary>
    public void SetLayers(PieceKind kind, int level)
    {
        if (kind.Shows(PieceLayers.rock)) SetObstacle(level);
        else HideObstacle();
        if (kind.Shows(PieceLayers.cage)) SetCage(level);
        else HideCage();
    }

    public void SetCage(int level)
    {
        if (level == 3) SetBasePieceLevel1();
        tileGroup.SetActive(true);
        bool bars = level > 1;
        cageFrontGroup.SetActive(bars);
        cageBackGroup.SetActive(bars);
        cageFront.SetActive(bars);
        cageBack.SetActive(bars);
        bool top = level > 2;
        cageShadow.SetActive(top);
        cageCap.SetActive(top);
        SetBasePieceColor(level < 2 ? Color.White : CagedTint);
    }

    /// <summary>Hides every cage part and gives the quarters back their own colour.</summary>
    public void HideCage()
    {
        cageFrontGroup.SetActive(false);
        cageBackGroup.SetActive(false);
        SetBasePieceColor(Color.White);
    }

    public void SetObjectPositionY(int level, Node.PieceType type)
    {
        float y;
        bool caged = PieceKinds.Of(type).Shows(PieceLayers.cage);
        if (caged) y = 0;
        else if (level >= 1 && level <= 4) y = 10 + (4 * level - 4);
        else if (level >= 5 && level <= 8) y = 10 + (8 * level - 20);
        else y = 10;
        objectGroup.Transform.LocalPosition = new Vector3(0, caged ? 0 : y, 0);
    }

    public void SetBasePieceLevel1()
    {
        for (int i = 0; i < 4; i++)
            basePieceRenderer[i].SpriteKey = PieceSpriteSetter.PieceSprite(1, i + 1, "none");
    }

    public void SetBasePieceColor(Color color)
    {
        foreach (var r in basePieceRenderer) r.Color = color;
    }
}
