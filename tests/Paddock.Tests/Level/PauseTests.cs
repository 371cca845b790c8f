/*
 * Plays a hosted board level and checks what the pause page does to the clock and to the board's
 * isActing hold. Tests open the page through TouchSetting or the back key, then leave it by
 * tapping its buttons or calling TouchResume. Time.TimeScale, IngameSettingPage.Open and the event
 * listeners are static, so every test reads them while its own BoardHost is alive. Input takes
 * effect when the host steps, which is why each press is followed by a frame.
 */
using Paddock.Engine;
using Paddock.Tests.Board;
using Paddock.Game.App;
using Paddock.Game.Core.Events;
using Paddock.Game.Level;
using Paddock.Game.Level.End;

namespace Paddock.Tests.Level;

public class PauseTests
{
    private const string OneMatch = "3,3,1,3\n1,2,4,2\n2,4,1,4";

    /// <summary>
    /// Looks the open page up again at every use and throws when none is open, so a test that
    /// outlives the page has to keep its own reference.
    /// </summary>
    private static IngameSettingPage Page => IngameSettingPage.Open ?? throw new InvalidOperationException("the pause page is not open");

    /// <summary>
    /// Finds the button by its path below root, taps the screen point at its position and runs one
    /// frame so the tap is handled. A wrong path throws with the path in the message.
    /// </summary>
    private static void Press(BoardHost b, GameObject root, string path)
    {
        var target = root.Transform.Find(path) ?? throw new InvalidOperationException("no " + path);
        b.Host.Tap(new System.Numerics.Vector2(target.Position.X, target.Position.Y));
        b.Host.Step(BoardHost.Frame);
    }

    /// <summary>
    /// Dragging the 3 at (3, 0) one cell left turns the row 3,3,1,3 into 3,3,3,1, a match, and the
    /// pause comes three frames into its chain. The last asserts show that the chain finishes after
    /// the resume.
    /// </summary>
    [Fact]
    public void Pausing_mid_chain_then_resuming_leaves_the_board_playable()
    {
        using var b = BoardHost.Level(BoardHost.Preset(OneMatch));
        b.Drag(3, 0, -1, 0);
        b.Host.StepFrames(3);
        Assert.True(b.Manager.isActing);
        b.Ui!.TouchSetting();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(b.Manager.isActing);
        b.Host.StepSeconds(2f);
        Press(b, Page.GameObject, "Panel/Main/BtnResume");
        Assert.Null(IngameSettingPage.Open);
        Assert.Equal(1f, Time.TimeScale);
        b.Settle();
        Assert.False(b.Manager.isBusy);
        Assert.Equal(19, b.Manager.turnCount);
    }

    /// <summary>
    /// Pausing sets isActing whatever it was before. Resuming puts the earlier value back, except
    /// in the third row: there the hold was released during the pause, and restoring true would
    /// lock a board with no chain left to free it.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Resume_restores_the_hold_of_the_board_unless_its_chain_settled_during_the_pause(bool acting, bool settledMeanwhile, bool after)
    {
        using var b = BoardHost.Level(BoardHost.Preset(OneMatch));
        b.Manager.SetIsActing(acting);
        b.Ui!.TouchSetting();
        Assert.True(b.Manager.isActing);
        if (settledMeanwhile) b.Manager.SetIsActing(false);
        Page.TouchResume();
        Assert.Equal(after, b.Manager.isActing);
    }

    [Fact]
    public void Esc_opens_the_pause_page_and_closes_it_again()
    {
        using var b = BoardHost.Level(BoardHost.Preset(OneMatch));
        b.Host.Pointer.PressBack();
        b.Host.Step(BoardHost.Frame);
        Assert.NotNull(IngameSettingPage.Open);
        Assert.Equal(0f, Time.TimeScale);
        b.Host.Pointer.PressBack();
        b.Host.Step(BoardHost.Frame);
        Assert.Null(IngameSettingPage.Open);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Giving_up_asks_first_then_shows_the_failed_level_without_an_extension()
    {
        using var b = BoardHost.Level(BoardHost.Preset(OneMatch));
        var finished = 0;
        EventManager.Listen(EventIds.FinishGame, this, (_, _, _) => finished++);
        b.Ui!.TouchSetting();
        var page = Page;
        Press(b, page.GameObject, "Panel/Main/BtnGiveUp");
        Assert.True(page.confirmPanel!.ActiveSelf);
        Press(b, page.GameObject, "Panel/Confirm/BtnNo");
        Assert.True(page.mainPanel!.ActiveSelf);
        Press(b, page.GameObject, "Panel/Main/BtnGiveUp");
        Press(b, page.GameObject, "Panel/Confirm/BtnYes");
        b.Host.StepSeconds(1f);

        Assert.Null(IngameSettingPage.Open);
        // Giving up ends the level without raising FinishGame, so the counter stays at zero even
        // though isLevelEnded is set.
        Assert.Equal(0, finished);
        Assert.True(b.Manager.isLevelEnded);
        Assert.IsType<FailPopup>(LevelFlowTests.ResultPage());
        Assert.Equal(CharacterFace.Face.sad, b.Ui.characterFace.current);
        // The ended level has nothing left to pause.
        b.Ui.TouchSetting();
        Assert.Null(IngameSettingPage.Open);
        Assert.False(b.Ui.settingButton!.Interactable);

        // The fail popup leads back to the ranch although the pause left the clock stopped.
        Press(b, LevelFlowTests.ResultPage().GameObject, "Panel/BtnLobby");
        Assert.True(b.Host.StepUntil(() => b.Host.Scenes.ActiveSceneName == GameBoot.LobbyScene, 600), "the ranch never loaded");
        Assert.Equal(1f, Time.TimeScale);
        EventManager.UnlistenAll(null);
    }

    [Fact]
    public void The_sound_switches_keep_their_setting()
    {
        using var b = BoardHost.Level(BoardHost.Preset(OneMatch));
        b.Ui!.TouchSetting();
        Assert.True(Page.musicToggle!.IsOn);
        Press(b, Page.GameObject, "Panel/Main/Music/Switch");
        // The fallback passed here is 1, so reading 0 proves that the switch stored a value.
        Assert.Equal(0, Preferences.GetInt(IngameSettingPage.MusicKey, 1));
        Assert.Equal(0f, Audio.Backend.GetChannelVolume(AudioChannel.Music));
    }
}
