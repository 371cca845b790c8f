namespace Paddock.Game.Play;

/// <summary>Holder of the piece and building target kinds.</summary>
public class Target
{
    public enum PieceLevel
    {
        level1 = 0,
        level2 = 1,
        level3 = 2,
        level4 = 3,
        level5 = 4,
        level6 = 5,
        level7 = 6,
        level8 = 7,
    }

    public enum Building
    {
        house = 0,
    }
}
