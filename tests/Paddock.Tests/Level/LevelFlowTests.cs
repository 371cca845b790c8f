/*
 * Plays levels on a BoardHost to check which preset a stage uses, what a move costs, when the
 * board grows, and that a level ends exactly once. A typical test builds a preset from one of the
 * small maps, drags a piece, lets the board settle, then compares the recorded FinishGame events
 * with the manager's counters and the player's record. FinishEvents has to be attached before the
 * move, because it only hears what is broadcast later. Tests that attach listeners drop them at
 * the end through EventManager.UnlistenAll.
 */
using Paddock.Engine;
using Paddock.Tests.Board;
using Paddock.Game.Board;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level;
using Paddock.Game.Level.End;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Play;

namespace Paddock.Tests.Level;

public class LevelFlowTests
{
    // Dragging (3, 0) left lines up three 3s in the top row: one match, a level-4 piece at (2, 0).
    private const string OneMatch = "3,3,1,3\n1,2,4,2\n2,4,1,4";

    // The same move inside a hidden margin of one each way; the margin cells make no line when shown.
    private const string OneMatchInMargin = "5,4,5,2,5,4\n4,3,3,1,3,5\n5,1,2,4,2,4\n4,2,4,1,4,5";

    /// <summary>
    /// Returns a live list that the listener keeps appending to, true for a win and false for a
    /// loss. Comparing the whole list therefore checks the outcome and also that it was announced
    /// only once.
    /// </summary>
    private static List<bool> FinishEvents(object listener)
    {
        var events = new List<bool>();
        EventManager.Listen(EventIds.FinishGame, listener, (_, _, p) => events.Add(p.BoolValue));
        return events;
    }

    /// <summary>The one end-of-level page on screen: the clear popup, the extension offer or the fail popup.</summary>
    public static Component ResultPage()
    {
        // A popup that was told to close can still be found until its destruction is carried out,
        // so pages with a pending destroy are left out. The single-item assertion then fails both
        // when no page is open and when two are open together.
        var pages = new Component?[]
        {
            GameObject.FindObjectOfType<ClearPopup>(), GameObject.FindObjectOfType<NeedMoreTurnPopup>(), GameObject.FindObjectOfType<FailPopup>(),
        }.Where(p => p != null && !p.GameObject.IsDestroyPending).ToList();
        Assert.Single(pages);
        return pages[0]!;
    }

    /// <summary>
    /// Stages count from 1 and the preset list from 0, so stage 1 must use index 0 and stage 2
    /// index 1. The null preset leaves the choice to the level itself.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Stages_one_and_two_play_the_fixed_presets(int stage, int index)
    {
        // A player past the tutorials, whose level 1 and 2 are the plain presets.
        using var b = BoardHost.Level(null, setUp: _ =>
        {
            PlayDataManager.i.userData.tutorialClearStep = 4;
            PlayDataManager.i.playData.stageLevel = stage;
        });
        // Compares references: the level has to use the loaded preset object, not one that merely
        // has equal values.
        Assert.Same(GameAssets.i.levelPresets[index], b.Controller.Preset);
        Assert.Equal(b.Controller.Preset.turnLimit, b.Manager.turnCount);
        Assert.Equal(string.Format(Localization.Translate("UI_InGame/Level_Number"), stage), b.Ui!.textLevel.Content);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(250, false)]
    public void Later_stages_play_the_generated_level_or_the_one_the_lobby_showed(int stage, bool stored)
    {
        // The generator takes a level index that is one below the stage number, so stage 3 is
        // built from 2. Calling it here and again inside the level only works because the same
        // index gives the same targets and limits.
        var shown = new RandomPresetCreater().CreateRandomPreset(stage - 1);
        using var b = BoardHost.Level(null, setUp: _ =>
        {
            PlayDataManager.i.userData.tutorialClearStep = 4;
            PlayDataManager.i.playData.stageLevel = stage;
            if (stored) PlayDataManager.i.randomLevelPreset = shown;
        });
        var preset = b.Controller.Preset;
        // Only a stored preset must be the very same object. Without one the level generates its
        // own, so the comparisons below go by content.
        if (stored) Assert.Same(shown, preset);
        Assert.Equal((shown.gameMode, shown.turnLimit, shown.timeLimit), (preset.gameMode, preset.turnLimit, preset.timeLimit));
        Assert.Equal(shown.targetAnimalDic, preset.targetAnimalDic);
        Assert.False(Log.Contains(LevelSource.BrokenPresetLog));
        b.AssertConsistent();
    }

    [Fact]
    public void The_last_target_on_the_last_turn_wins_once_and_spends_no_turn()
    {
        // One turn and one level-4 target: the drag turns the top row 3,3,1,3 into 3,3,3,1, and
        // the match creates the level-4 piece that completes the target on the final move.
        var preset = BoardHost.Preset(OneMatch, turns: 1);
        preset.targetPieceDic = new() { [Target.PieceLevel.level4] = 1 };
        using var b = BoardHost.Level(preset);
        var events = FinishEvents(this);
        PlayDataManager.i.playData.heart = 2;
        int stage = PlayDataManager.i.playData.stageLevel;

        b.Drag(3, 0, -1, 0);
        b.Settle();
        // The result page opens a short while after the finish event, so a settled board alone is
        // not enough for ResultPage to find it.
        b.Host.StepSeconds(1f);
        Assert.Equal(new[] { true }, events);
        // The count is still 1 because the win is decided before the turn is spent. Spending first
        // would bring it to 0 and could end the same move as a loss.
        Assert.Equal(1, b.Manager.turnCount);
        Assert.Equal(stage + 1, PlayDataManager.i.playData.stageLevel);
        // A win adds one heart, here from 2 to 3. Together with the stage and clearCount checks
        // this would reveal a win that was rewarded twice.
        Assert.Equal(3, PlayDataManager.i.playData.heart);
        Assert.Equal(1, b.Controller.clearCount);
        Assert.IsType<ClearPopup>(ResultPage());
        EventManager.UnlistenAll(null);
    }

    [Fact]
    public void A_level_without_targets_is_won_at_the_first_settled_move()
    {
        var preset = BoardHost.Preset("1,2,3,4\n4,3,2,1\n1,2,3,4");
        // With no targets left there is nothing to collect, so the first target check that runs
        // after a move already counts as complete.
        preset.targetPieceDic.Clear();
        using var b = BoardHost.Level(preset);
        var events = FinishEvents(this);
        b.Drag(0, 0, 1, 0); // no match: swapped back, still a settled move
        b.Settle();
        Assert.Equal(new[] { true }, events);
        EventManager.UnlistenAll(null);
    }

    /// <summary>
    /// The last digit of the count before the move decides. Starting at 12 leaves the margin at 1,
    /// while 11 and 1 both end in one and open it to 0. Starting at 1 also uses up the last turn,
    /// so the growth and the loss fall in the same move.
    /// </summary>
    [Theory]
    [InlineData(12, 11, 1, false)]
    [InlineData(11, 10, 0, false)]
    [InlineData(1, 0, 0, true)]
    public void A_matching_move_grows_the_board_when_it_starts_at_a_turn_count_ending_in_one(int turns, int left, int hidden, bool lost)
    {
        using var b = BoardHost.Level(BoardHost.Preset(OneMatchInMargin, hideWidth: 1, hideHeight: 1, turns: turns));
        var events = FinishEvents(this);
        // The hidden margin shifts coordinates by one each way, so the visible cell (3, 0) is (4,
        // 1) here. Row 1 goes from 4,3,3,1,3,5 to 4,3,3,3,1,5.
        b.Drag(4, 1, -1, 0);
        b.Settle();
        Assert.Equal(left, b.Manager.turnCount);
        Assert.Equal((hidden, hidden), (b.Manager.hideWidth, b.Manager.hideHeight));
        // The map keeps its own static bounds, which have to shrink together with the manager's
        // margins.
        Assert.Equal((hidden, hidden), (MapController.minWidth, MapController.minHeight));
        Assert.Equal(lost ? new[] { false } : Array.Empty<bool>(), events);
        b.AssertConsistent();
        EventManager.UnlistenAll(null);
    }

    [Fact]
    public void A_growth_that_settles_after_the_loss_neither_wins_nor_scans_the_board()
    {
        var preset = BoardHost.Preset(OneMatchInMargin, hideWidth: 1, hideHeight: 1, turns: 1);
        using var b = BoardHost.Level(preset);
        var events = FinishEvents(this);
        int scans = 0;
        var scan = b.Logic.checkMatchableAction;
        // Wraps the existing action instead of replacing it, so scans are counted while the board
        // behaves as usual.
        b.Logic.checkMatchableAction = () => { scans++; scan?.Invoke(); };
        // The growth's chain would find every target collected when it settles.
        EventManager.Listen(EventIds.FinishGame, b, (_, _, p) =>
        {
            // Set only when the loss is announced, so the move itself still loses. A target check
            // made by the growth afterwards would then broadcast a win, and the events would read
            // false, true.
            if (!p.BoolValue) b.Counter.currentTargetDic["level8"] = 99;
        });
        int stage = PlayDataManager.i.playData.stageLevel;

        b.Drag(4, 1, -1, 0);
        b.Settle();
        b.Host.StepSeconds(1f);
        Assert.Equal(new[] { false }, events);
        Assert.Equal(stage, PlayDataManager.i.playData.stageLevel);
        Assert.Equal(0, scans);
        // The ended level stays busy even after the growth has settled, which keeps the board from
        // taking another move.
        Assert.True(b.Manager.isBusy);
        // The first loss of the level offers an extension.
        Assert.IsType<NeedMoreTurnPopup>(ResultPage());
        EventManager.UnlistenAll(null);
    }

    [Fact]
    public void A_second_finish_is_ignored_and_the_ended_level_takes_no_swap_until_reopened()
    {
        using var b = BoardHost.Level(BoardHost.Preset(OneMatch));
        PlayDataManager.i.AddGetAnimals(new Animal.AnimalData(AnimalCollection.AnimalKey.normal_sheep, 1));
        EventManager.Broadcast(EventIds.FinishGame, false);
        // Added between the two finishes: had the second one been handled as a win, the collected
        // animals and clearCount would no longer match the assertions below.
        PlayDataManager.i.AddGetAnimals(new Animal.AnimalData(AnimalCollection.AnimalKey.normal_pig, 1));
        EventManager.Broadcast(EventIds.FinishGame, true);
        Assert.Equal(1, Log.Count(InGameController.IgnoredFinishLog));
        // The run-out keeps the animals while the extension is offered; the ignored win changes nothing.
        Assert.Equal(new[] { AnimalCollection.AnimalKey.normal_sheep, AnimalCollection.AnimalKey.normal_pig },
            PlayDataManager.i.totalGetAnimals.Keys.OrderBy(k => k));
        Assert.Equal(0, b.Controller.clearCount);

        // Remembers the object rather than its value, so a swap with an equal piece would also be
        // noticed.
        var piece = b.Piece(3, 0);
        b.Drag(3, 0, -1, 0);
        b.Host.StepSeconds(1f);
        Assert.Same(piece, b.Cell(3, 0).nodePiece);
        Assert.Equal(20, b.Manager.turnCount);
        Assert.True(b.Ui!.resultShown);

        // An extension closes the result and reopens the level: the board takes the next swap.
        GameObject.Destroy(ResultPage().GameObject);
        b.Manager.useMoreTurn = true;
        b.Manager.ResumeGame(1f);
        b.Ui.ReopenResult();
        // Slightly longer than the one second passed to ResumeGame, so the board is free again
        // before the next drag.
        b.Host.StepSeconds(1.1f);
        Assert.False(b.Manager.isBusy);
        b.Drag(3, 0, -1, 0);
        b.Settle();
        Assert.Equal(19, b.Manager.turnCount);
    }

    [Fact]
    public void The_turn_step_pays_the_move_combo_bonus_once_and_starts_the_next_move_afresh()
    {
        using var b = BoardHost.Level(BoardHost.Preset(OneMatch));
        double coins = PlayDataManager.i.getCoinIngame;
        // A combo of 4 pays 5000 coins. SetUseTurn marks the turn as owed, and ReadyMatch pays the
        // bonus, resets the combo and takes the count from 20 to 19. The second call finds neither
        // a combo nor an owed turn, so coins and turns must stay put.
        b.Manager.comboCount = 4;
        b.Manager.SetUseTurn(true);
        b.Controller.ReadyMatch();
        Assert.Equal(coins + 5000, PlayDataManager.i.getCoinIngame);
        Assert.Equal(0, b.Manager.comboCount);
        Assert.Equal(19, b.Manager.turnCount);
        b.Controller.ReadyMatch();
        Assert.Equal(coins + 5000, PlayDataManager.i.getCoinIngame);
        Assert.Equal(19, b.Manager.turnCount);
    }

    [Fact]
    public void A_house_collection_cut_short_by_its_piece_leaving_releases_the_board()
    {
        var preset = BoardHost.Preset("1_t,2,3\n2,3,1\n3,1,2", animals: new() { [AnimalCollection.AnimalKey.normal_sheep] = 1 }, maxShow: 1, maxCreated: 1);
        // Special animals are ruled out so that the one animal on the board does not depend on
        // chance.
        using var b = BoardHost.Level(preset, setUp: c => c.mapController._specialAnimalProb = 0);
        var piece = Assert.Single(b.Map.animalExistList);
        piece.StartAnimalCollection();
        Assert.True(b.Manager.isPlayEffect);
        // Deactivating the piece interrupts its collection halfway. The running effect must still
        // be counted back down to 0, or isPlayEffect would stay true and hold the board.
        piece.GameObject.SetActive(false);
        Assert.Equal(0, b.Manager.runningEffectCount);
        Assert.False(b.Manager.isPlayEffect);
    }
}
