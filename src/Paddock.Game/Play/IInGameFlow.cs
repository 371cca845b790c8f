namespace Paddock.Game.Play;

/// <summary>What the board hands back to the level flow once a move has settled.</summary>
public interface IInGameFlow
{
    /// <summary>The turn step after a move that matched: spends the turn, may grow the board, scans for moves.</summary>
    void ReadyMatch();

    void InvokeTutorialClearAction();
}
