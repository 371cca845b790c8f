/*
 * Boots the game on saved data it has to refuse and checks the notice on the title: its wording in
 * each language, the name of the kept file, and whether the title waits. Boot fixes the clock,
 * points the host at a temporary folder and steps one frame, after which the notice is in
 * PopUp.totalPopup. Dispose puts the shared clock and popup list back and removes the folder.
 */
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Core.Clock;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Tests.App;

/// <summary>The title tells the player when the saved progress could not be read, and names the file it was kept in.</summary>
public sealed class UnreadableSaveNoticeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder of its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "paddock-notice-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The clock and the popup list are static and would otherwise carry over into later tests.
        LocalClock.UseSystemClock();
        PopUp.totalPopup.Clear();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    // A popup page without buttons, which no player could close.
    private static readonly Template BarePage = new("PopupController", () =>
    {
        var go = GameObject.CreateUI("PopupController", null);
        go.AddComponent<PopupController>();
        return go;
    });

    private GameHost Boot(IPreferencesStore store, string language, bool withButton = true)
    {
        // The kept file is named by the time, so noon on 10 March 2024 gives the 20240310-120000
        // of the expected texts.
        LocalClock.Now = () => new DateTime(2024, 3, 10, 12, 0, 0);
        var host = new GameHost(new GameHostOptions { Preferences = store, DataDirectory = _dir, RandomSeed = 1 });
        GameBoot.Start(host, new GameBootOptions { Language = language });
        // The page is replaced after the start, which sets up the assets, and before the first
        // step, so that the notice is built from the bare page.
        if (!withButton) GameAssets.i.popupPage = BarePage;
        host.Step(1f / 60f);
        return host;
    }

    private static MemoryPreferences Stored(string text)
    {
        var store = new MemoryPreferences();
        store.SetString(PlayDataManager.SaveDataKey, text);
        return store;
    }

    [Theory]
    [InlineData("English", "Your saved progress could not be read, so the game starts anew. It was kept as saveData-unreadable-20240310-120000.json.")]
    [InlineData("Korean", "저장된 진행 상황을 읽을 수 없어 새로 시작해요. 진행 상황은 saveData-unreadable-20240310-120000.json 파일로 보관했어요.")]
    public void A_refused_record_is_named_on_the_title_which_waits_for_the_player(string language, string expected)
    {
        // The text is well-formed JSON, so it is refused for its content, a heart count of -3, and
        // not for its syntax.
        using var host = Boot(Stored("{\"userData\":{\"isError\":false},\"playData\":{\"heart\":-3}}"), language);

        var notice = Assert.Single(PopUp.totalPopup);
        Assert.True(notice.GameObject.ActiveInHierarchy);
        Assert.Equal(expected, notice.textPopup!.Content);

        // Four seconds is longer than the title's usual two of waiting and one of fading, so being
        // there still means the notice holds it.
        host.StepSeconds(4f);
        Assert.Equal("0_Title", host.Scenes.ActiveSceneName);
        host.Tap(Paddock.Tests.Widgets.MenusHost.CentreOf(GameObject.Find("OkButton")!));
        // With the record refused the game starts anew, so the title leads to the level, as it
        // does for a player without a record.
        Assert.True(host.StepUntil(() => host.Scenes.ActiveSceneName == "2_InGame", 600));
    }

    [Fact]
    public void A_folder_where_the_preferences_file_should_be_is_reported_at_start()
    {
        string path = Path.Combine(_dir, "preferences.json");
        // A directory bearing the file's name cannot be read as a file. It must be there before
        // the store is made.
        Directory.CreateDirectory(path);

        using var host = Boot(new FilePreferences(path), "English");

        string text = Assert.Single(PopUp.totalPopup).textPopup!.Content;
        // The pattern takes any date and time, so the test does not depend on which clock stamped
        // the name.
        Assert.Matches(@"It was kept as preferences\.json\.unreadable-\d{8}-\d{6}\.$", text);
    }

    [Fact]
    public void A_readable_record_shows_no_notice_and_a_notice_without_a_button_does_not_hold_the_title()
    {
        // This using has a body, so the first host is disposed before the second one starts.
        using (Boot(Stored(CoreRecord()), "English"))
            Assert.Empty(PopUp.totalPopup);

        using var host = Boot(Stored("{\"userData\":{\"isError\":false},\"playData\":{\"stageLevel\":0}}"), "English", withButton: false);
        Assert.Single(PopUp.totalPopup);
        Assert.True(host.StepUntil(() => host.Scenes.ActiveSceneName != "0_Title", 600));
    }

    private static string CoreRecord()
    {
        var data = new GameData();
        data.userData.isError = false;
        data.userData.tutorialClearStep = 4;
        return SaveSerializer.ToJson(data);
    }
}
