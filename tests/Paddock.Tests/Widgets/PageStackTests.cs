/*
 * Exercises the page stack through the check that pairs declared page types with definitions,
 * through pages opened and closed in a running lobby, and through popups lying over a page. The
 * fixtures supply page types and definitions, so a definition can be left out on purpose. The
 * lobby tests share one path: act, step frames so the change takes hold, then read
 * PageStack.Topmost, GameManager.isLockCamera and the recorded effect clips. Each of them builds
 * its own LobbyHost and disposes it at the end.
 */
using Paddock.Engine;
using Paddock.Tests.Lobby;
using Paddock.Game.Core.Tables;
using Paddock.Game.Services;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Widgets;

/// <summary>Page types declared in this test assembly: one has a definition, one was forgotten.</summary>
public static class FixturePages
{
    public static readonly PageType Built = new("FixtureBuilt");
    /// <summary>
    /// The error message is expected to hold both this id in quotes and the field's path,
    /// FixturePages.Forgotten, so renaming either the string or the field breaks the test.
    /// </summary>
    public static readonly PageType Forgotten = new("FixtureForgotten");
}

public sealed class FixtureBuiltDefinition : PageDefinition
{
    public override PageType Type => FixturePages.Built;
    public override GameObject? Build(object? argument) => null;
}

/// <summary>
/// Left out of the first list handed to the check and added to the second, which makes its page
/// type look undefined and then defined.
/// </summary>
public sealed class FixtureForgottenDefinition : PageDefinition
{
    public override PageType Type => FixturePages.Forgotten;
    public override GameObject? Build(object? argument) => null;
}

/// <summary>A new popup as a feature would add one: a bare canvas, no sound, camera or back-key code of its own.</summary>
public sealed class FixtureBareDefinition : PageDefinition
{
    public static readonly PageType Id = new("FixtureBare");
    public override PageType Type => Id;
    public override GameObject? Build(object? argument) => Ui.ScreenCanvas("FixtureBare", 50).GameObject;
}

public class PageStackTests
{
    private static readonly System.Reflection.Assembly Fixtures = typeof(FixturePages).Assembly;

    [Fact]
    public void A_declared_page_type_without_a_definition_stops_the_start_up_naming_it()
    {
        // FixtureForgottenDefinition is missing from this list, so the check has to throw.
        var ex = Assert.Throws<GameDataException>(() =>
            PageStack.CheckRegistered(Fixtures, new PageDefinition[] { new FixtureBuiltDefinition(), new FixtureBareDefinition() }));
        Assert.Contains("'FixtureForgotten'", ex.Message);
        Assert.Contains("FixturePages.Forgotten", ex.Message);
        Assert.DoesNotContain('\n', ex.Message);

        // With the missing definition added the same call must return. There is no assertion
        // because an exception would fail the test by itself.
        PageStack.CheckRegistered(Fixtures, new PageDefinition[] { new FixtureBuiltDefinition(), new FixtureBareDefinition(), new FixtureForgottenDefinition() });
    }

    [Fact]
    public void Every_page_type_the_game_declares_has_its_definition()
    {
        // Both the declared types and the definitions come from the game's own assembly, so a page
        // type added there without a definition fails here.
        var game = typeof(PageStack).Assembly;
        PageStack.CheckRegistered(game, PageStack.FindDefinitions(game));
    }

    [Fact]
    public void A_page_with_no_code_of_its_own_gets_the_sounds_the_camera_lock_and_the_back_key_from_the_stack()
    {
        using var lobby = new LobbyHost();
        var audio = (RecordingAudioBackend)lobby.Host.AudioBackend;
        // Clips are matched by the enum member's name, so the count depends on clip names being
        // equal to the SoundList.Sounds names.
        int Played(SoundList.Sounds s) => audio.PlayedClips(AudioChannel.Effects).Count(c => c == s.ToString());
        PageStack.Register(new FixtureBareDefinition());
        // Counted before the page opens, so that touch sounds already played in the lobby do not
        // pass for the page's own.
        int touches = Played(SoundList.Sounds.SFX_Touch);

        var page = PageStack.OpenType(FixtureBareDefinition.Id);
        lobby.Host.StepFrames(2);
        Assert.Equal((touches + 1, true), (Played(SoundList.Sounds.SFX_Touch), GameManager.isLockCamera));
        Assert.Same(page, PageStack.Topmost);

        lobby.Host.Pointer.PressBack();
        lobby.Host.StepFrames(2);
        Assert.False(page!.IsAlive());
        // Unlike the touch sound, this count is absolute: it holds only while nothing has played
        // the close sound earlier in this lobby.
        Assert.Equal((1, false), (Played(SoundList.Sounds.SFX_ClosePop), GameManager.isLockCamera));
    }

    /// <summary>
    /// Each row pairs the path of a button with the exact object name of the page it opens,
    /// "(Clone)" included, since the test compares whole names.
    /// </summary>
    public static TheoryData<string, string> HudButtons => new()
    {
        { "LobbyUI/UpperUI/BtnSetting", "LobbySettingPage(Clone)" },
        { "LobbyUI/LowerUI/LevelStart/BtnLevelStart", "LevelInformation(Clone)" },
        { "LobbyUI/LowerUI/BtnCollection", "AnimialCollection(Clone)" },
        { "LobbyUI/LowerUI/BtnStore", "StorePage(Clone)" },
    };

    [Theory]
    [MemberData(nameof(HudButtons))]
    public void A_HUD_button_opens_one_page_with_one_sound_and_the_back_key_closes_it_freeing_the_camera(string button, string page)
    {
        using var lobby = new LobbyHost();
        var audio = (RecordingAudioBackend)lobby.Host.AudioBackend;
        int Played(SoundList.Sounds s) => audio.PlayedClips(AudioChannel.Effects).Count(c => c == s.ToString());

        lobby.ButtonAt(button).Click();
        lobby.Host.Step(LobbyHost.Frame);
        // The second click comes one frame after the first, when the page is already opening, and
        // must not add another page.
        lobby.ButtonAt(button).Click();
        lobby.Host.StepFrames(2);

        Assert.Single(GameObject.FindObjectsOfType<Canvas>(), c => c.GameObject.Name == page);
        Assert.Equal(page, PageStack.Topmost?.Name);
        Assert.True(GameManager.isLockCamera);
        // Closing plays SFX_ClosePop, as the back key shows below, so zero here rules out that the
        // second click closed the first page and opened a new one.
        Assert.Equal(0, Played(SoundList.Sounds.SFX_ClosePop));

        lobby.Host.Pointer.PressBack();
        lobby.Host.StepFrames(2);

        Assert.Null(GameObject.Find(page));
        Assert.Null(PageStack.Topmost);
        Assert.False(GameManager.isLockCamera);
        Assert.Equal(1, Played(SoundList.Sounds.SFX_ClosePop));
    }
}

public class PageStackPopupTests
{
    [Fact]
    public void A_popup_over_a_page_is_on_top_until_answered_and_a_queued_one_waits_its_turn()
    {
        using var lobby = new LobbyHost();
        lobby.ButtonAt("LobbyUI/UpperUI/BtnSetting").Click();
        lobby.Host.Step(LobbyHost.Frame);
        var page = PageStack.Topmost;

        PopUp.ShowNotiPopUp("first", null, false);
        // Not forced, so it queues behind the first and reaches the top only after that one is
        // answered.
        PopUp.ShowNotiPopUp("second", null, false);
        lobby.Host.Step(LobbyHost.Frame);
        var first = PopUp.totalPopup[0];
        AssertOnTop(first.GameObject);

        first.SelectYes();
        lobby.Host.Step(LobbyHost.Frame);
        AssertOnTop(PopUp.totalPopup.Single().GameObject);
        PopUp.totalPopup.Single().SelectYes();
        lobby.Host.Step(LobbyHost.Frame);

        // With both popups answered the page is on top again, and the camera stays locked because
        // the page is still open.
        AssertOnTop(page!);
        Assert.True(GameManager.isLockCamera);
    }

    // The stack's top and the back key's answer are one and the same.
    private static void AssertOnTop(GameObject expected)
    {
        Assert.Same(expected, PageStack.Topmost);
        Assert.Same(expected, BackKeyCloser.Topmost()?.GameObject);
    }

    [Fact]
    public void A_popup_that_closes_while_the_camera_glides_leaves_the_camera_locked()
    {
        using var lobby = new LobbyHost();
        GameManager.isLockCamera = true;   // as a glide to a ranch holds it

        PopUp.ShowNotiPopUp("notice", null, false);
        lobby.Host.Step(LobbyHost.Frame);
        PopUp.totalPopup.Single().SelectYes();
        lobby.Host.Step(LobbyHost.Frame);

        // The lock was set before the popup came, so closing the popup must not release it. The
        // null top below shows that the popup really went.
        Assert.True(GameManager.isLockCamera);
        Assert.Null(PageStack.Topmost);
    }
}
