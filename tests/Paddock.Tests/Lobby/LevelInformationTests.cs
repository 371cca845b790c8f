/*
 * Tests the page that opens from the lobby's level button: which preset it shows, what play costs
 * and how it closes. Lobby builds a host with two fixed presets, Open clicks through to the page,
 * and Play finds its button again at each use. Tests replace the static hooks createRandomPreset
 * and openHeartRefill to watch generation and the refill request without running the real ones.
 */
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.LevelStart;
using Paddock.Game.Play;
using Paddock.Game.Services;

namespace Paddock.Tests.Lobby;

public class LevelInformationTests
{
    /// <summary>
    /// Level and move limit follow from the number, so a test can tell which preset it got: level 2
    /// has 22 moves and 2 sheep. The level4 piece target is 2 for each of them.
    /// </summary>
    private static LevelPreset Preset(int level, InGameManager.GameMode mode = InGameManager.GameMode.normal) => new()
    {
        level = level,
        gameMode = mode,
        turnLimit = 20 + level,
        timeLimit = 90,
        targetAnimalDic = new() { [AnimalCollection.AnimalKey.normal_sheep] = level },
        targetPieceDic = new() { [Target.PieceLevel.level4] = 2 },
    };

    private static LobbyHost Lobby(int stage, int hearts = 5, int infinity = -1)
    {
        var lobby = new LobbyHost(d =>
        {
            d.playData.stageLevel = stage;
            d.playData.heart = hearts;
            d.playData.infinityHeartTime = infinity;
        });
        // With just two presets in the list, stages 1 and 2 have a fixed level and stage 3 onwards
        // must be generated. The swap has to happen before the page opens and picks its preset.
        GameAssets.i.levelPresets.Clear();
        GameAssets.i.levelPresets.AddRange(new[] { Preset(1), Preset(2) });
        return lobby;
    }

    private static LevelInformation Open(LobbyHost lobby)
    {
        lobby.ButtonAt("LobbyUI/LowerUI/LevelStart/BtnLevelStart").Click();
        lobby.Host.Step(LobbyHost.Frame);
        return GameObject.FindObjectOfType<LevelInformation>()!;
    }

    private static Button Play => GameObject.Find("LevelInformation(Clone)/Panel/BtnPlay")!.GetComponent<Button>()!;

    /// <summary>
    /// Joins each target's object name and count, such as Target_normal_sheep:2, so one comparison
    /// checks kinds, amounts and order.
    /// </summary>
    private static string[] Targets(LevelInformation page) =>
        page.targetGroupObj!.Children.Select(t => t.GameObject.Name + ":" + t.Find("Count")!.GameObject.GetComponent<Text>()!.Content).ToArray();

    [Fact]
    public void Level_2_shows_its_fixed_preset_and_generates_nothing()
    {
        using var lobby = Lobby(stage: 2);
        int generated = 0;
        // Level 99 matches neither fixed preset, so a generated level could not pass for one of
        // them.
        LevelInformation.createRandomPreset = _ => { generated++; return Preset(99); };

        var page = Open(lobby);

        // Stages count from 1 and the list from 0, so stage 2 is index 1.
        Assert.Same(GameAssets.i.levelPresets[1], page.preset);
        Assert.Null(PlayDataManager.i.randomLevelPreset);
        Assert.Equal(0, generated);
        Assert.True(GameManager.isLockCamera);
        Assert.Equal("Stage 2", page.textLevel!.Content);
        Assert.Equal(("Moves", "22"), (page.textTurn!.Content, page.textTurnNum!.Content));
        Assert.Equal(new[] { "Target_normal_sheep:2", "Target_level4:2" }, Targets(page));
    }

    [Fact]
    public void From_level_3_the_generated_level_is_shown_and_kept_for_the_level_scene()
    {
        using var lobby = Lobby(stage: 7);
        LevelInformation.createRandomPreset = n => Preset(n, InGameManager.GameMode.timeAttack);

        var page = Open(lobby);

        // The generator receives the stage number less one: stage 7 asks for 6, which the stub
        // copies into the level.
        Assert.Equal(6, page.preset!.level);
        // The level scene needs the very level the player was shown, so the same instance must be
        // kept, not a second generated one.
        Assert.Same(page.preset, PlayDataManager.i.randomLevelPreset);
        Assert.Equal(("Time limit", "90 sec"), (page.textTurn!.Content, page.textTurnNum!.Content));
    }

    [Fact]
    public void The_shipped_generator_makes_the_level_of_the_number_before()
    {
        using var lobby = Lobby(stage: 5);
        // A separate generator given 4 must produce the same level as the page does for stage 5,
        // so this test relies on generation depending on the number alone.
        var expected = new Paddock.Game.Board.RandomPresetCreater().CreateRandomPreset(4);

        var page = Open(lobby);

        Assert.Equal(expected.turnLimit, page.preset!.turnLimit);
        Assert.Equal(expected.targetAnimalDic, page.preset.targetAnimalDic);
        Assert.Same(page.preset, PlayDataManager.i.randomLevelPreset);
        Assert.Equal(expected.targetAnimalDic.Count, page.targetGroupObj!.ChildCount);
    }

    [Fact]
    public void A_double_tap_on_play_spends_one_heart_and_starts_one_level()
    {
        using var lobby = Lobby(stage: 1, hearts: 3);
        int loads = 0;
        // Subscribed once the lobby is up, so only loads from here on are counted.
        lobby.Host.Scenes.SceneLoaded += _ => loads++;
        Open(lobby);

        // Two clicks fall in the same frame and a third comes two frames later, so the guard has
        // to hold until the scene changes, not just for one frame.
        Play.Click();
        Play.Click();
        lobby.Host.StepFrames(2);
        Play.Click();

        Assert.Equal(2, lobby.Play.heart);
        Assert.True(lobby.Host.StepUntil(() => lobby.Host.Scenes.ActiveSceneName == GameBoot.InGameScene, 120));
        // The extra frames give a wrongly queued second load time to show up in the count.
        lobby.Host.StepFrames(5);
        Assert.Equal(1, loads);
        Assert.NotEqual(0, lobby.Play.exitTime);
    }

    [Fact]
    public void With_infinite_hearts_play_spends_none()
    {
        // Starting at 0 hearts shows that infinite time alone is enough to play, and that the
        // count does not go below zero.
        using var lobby = Lobby(stage: 1, hearts: 0, infinity: 300);
        Open(lobby);

        Play.Click();

        Assert.Equal(0, lobby.Play.heart);
        Assert.True(lobby.Host.StepUntil(() => lobby.Host.Scenes.ActiveSceneName == GameBoot.InGameScene, 120));
    }

    [Fact]
    public void With_no_heart_play_opens_the_refill_page_and_its_action_starts_the_level()
    {
        using var lobby = Lobby(stage: 1, hearts: 0);
        Action? refillPlay = null;
        // The hook keeps the action it is handed instead of opening a page, so the test can later
        // run it as the refill page would.
        LevelInformation.openHeartRefill = play => refillPlay = play;
        Open(lobby);

        Play.Click();
        // Half a second's worth of frames at 60 a second passes to show that no level starts until
        // the action is run.
        lobby.Host.StepFrames(30);

        Assert.NotNull(refillPlay);
        Assert.Equal(0, lobby.Play.heart);
        Assert.Equal(GameBoot.LobbyScene, lobby.Host.Scenes.ActiveSceneName);

        // The page's ad reward starts the level without a heart.
        refillPlay!();
        Assert.True(lobby.Host.StepUntil(() => lobby.Host.Scenes.ActiveSceneName == GameBoot.InGameScene, 120));
        Assert.Equal(0, lobby.Play.heart);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_page_by_its_button_or_the_back_key_frees_the_camera(bool backKey)
    {
        using var lobby = Lobby(stage: 1);
        var page = Open(lobby);

        if (backKey) lobby.Host.Pointer.PressBack();
        else GameObject.Find("LevelInformation(Clone)/Panel/BtnClose")!.GetComponent<Button>()!.Click();
        lobby.Host.StepFrames(2);
        Assert.False(page.IsAlive());

        // Opening the page set this lock, so both ways of closing must release it or the lobby
        // camera would stay fixed.
        Assert.False(GameManager.isLockCamera);
        Assert.Null(GameObject.Find("LevelInformation(Clone)"));
    }
}
