/*
 * Checks the level's turn counter and busy flags on the InGameManager, without playing on a board.
 * Each test prepares a fresh GameHost and then sets the manager's state by hand. Turn results are
 * read from the SetTurn and FinishGame events as well as from the manager.
 */
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Core.Events;
using Paddock.Game.Play;

namespace Paddock.Tests.Board;

public class LevelStateTests
{
    /// <summary>
    /// Only a normal game with its turn flag set loses a turn: 5 becomes 4, and 1 becomes 0 and
    /// ends the game as lost. Time attack at 0 turns neither counts down nor loses.
    /// </summary>
    [Theory]
    [InlineData(InGameManager.GameMode.normal, true, 5, 4, 1, false)]
    [InlineData(InGameManager.GameMode.normal, true, 1, 0, 1, true)]
    [InlineData(InGameManager.GameMode.normal, false, 5, 5, 0, false)]
    [InlineData(InGameManager.GameMode.timeAttack, true, 0, 0, 0, false)]
    public void Reduce_turn(InGameManager.GameMode mode, bool useTurn, int turns, int left, int setTurns, bool lost)
    {
        using var host = new GameHost();
        GameBoot.Prepare(host);
        var manager = InGameManager.i;
        manager.SetGameMode(mode);
        manager.turnCount = turns;
        manager.SetUseTurn(useTurn);
        int setTurn = 0;
        // Null means that no FinishGame event came, which differs from false, a lost game.
        bool? finished = null;
        EventManager.Listen(EventIds.SetTurn, this, (_, _, _) => setTurn++);
        EventManager.Listen(EventIds.FinishGame, this, (_, _, p) => finished = p.BoolValue);

        manager.ReduceTurn();
        Assert.Equal(left, manager.turnCount);
        Assert.Equal(setTurns, setTurn);
        Assert.Equal(lost ? false : null, finished);
        // Reducing uses up the flag in a normal game, while time attack leaves it set.
        Assert.Equal(mode == InGameManager.GameMode.timeAttack && useTurn, manager.isUseTurn);
        EventManager.UnlistenAll(null);
    }

    [Fact]
    public void Busy_follows_every_flag_and_the_manager_lives_with_its_scene()
    {
        using var host = new GameHost();
        GameBoot.Prepare(host);
        var manager = InGameManager.i;
        Assert.Equal(InGameManager.ObjectName, manager.Name);
        Assert.Same(manager, InGameManager.i);
        manager.SetIsMoving(true);
        manager.SetIsActing(true);
        // The flags overlap on purpose: one is cleared while another still keeps the manager busy.
        manager.SetIsMoving(false);
        Assert.True(manager.isBusy);
        manager.SetIsActing(false);
        manager.SetIsPlayEffect(true);
        Assert.True(manager.isBusy);
        manager.SetIsPlayEffect(false);
        Assert.False(manager.isBusy);

        manager.SetIsActing(true);
        // The flag clears only after the given second: still set at 0.9, gone at 1.1.
        manager.ResumeGame(1f);
        host.StepSeconds(0.9f);
        Assert.True(manager.isActing);
        host.StepSeconds(0.2f);
        Assert.False(manager.isBusy);

        GameObject.Destroy(manager.GameObject);
        // The destruction needs a step to take effect before the manager is asked for again.
        host.Step(1f / 60f);
        Assert.NotSame(manager, InGameManager.i);
    }
}
