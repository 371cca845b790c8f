using Paddock.Game.Core.Kinds;

namespace Paddock.Game.Play;

/// <summary>A level description: mode, limits, targets, hidden margins and (for fixed levels) the map table.</summary>
public sealed class LevelPreset
{
    public int level;
    public InGameManager.GameMode gameMode;
    public Dictionary<AnimalCollection.AnimalKey, int> targetAnimalDic = new();
    public Dictionary<Target.PieceLevel, int> targetPieceDic = new();
    public Dictionary<Target.Building, int> targetHouseDic = new();
    /// <summary>The map table as CSV text without a header; empty in generated presets.</summary>
    public string mapCSV = "";
    public int turnLimit;
    public int timeLimit;
    public int maxTargetShow;
    public int maxTargetCreated;
    public int hideWidth;
    public int hideHeight;
    public int expandTurn;
    public float rewardCount;
}
