/*
 * Presses the buttons of many scenes one at a time and checks the squash and the sounds. PressEach
 * opens the scene, lists its buttons through Reachable and hands one to a check, which returns a
 * fault text or null; the faults are joined so that one failure names all the buttons at fault.
 * The scene is opened afresh for each button because a press may close or change the page, and the
 * fixed save and seed in Open keep the list comparable between openings. The last two tests use a
 * small menu host to settle which sound is heard when an action or a popup brings its own.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Tests.Core;
using Paddock.Game.App;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Scene;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Widgets.Feel;

/// <summary>
/// Walks the buttons and switches of each page: every one a finger can reach squashes while held and makes a
/// sound when it is let go.
/// </summary>
public class ButtonFeelTests
{
    public static TheoryData<string> Pages() => new(
        GameBoot.LobbyScene, GameBoot.InGameScene,
        "Gallery/PausePage", "Gallery/ResultClear", "Gallery/ResultFail", "Gallery/ItemButtons", "Gallery/BuyItemPop",
        "Gallery/NeedMoreTurnPopup", "Gallery/ClearPopup", "Gallery/FailPopup", "Gallery/HeartRefill",
        MenusGallery.Confirmation, MenusGallery.Notice, MenusGallery.AreaConfirmation, MenusGallery.AdCardPrefix + 1,
        LobbyGallery.LevelInformation, LobbyGallery.LobbySettingPage,
        RanchGallery.Information, RanchGallery.BuildPanel,
        EconomyGallery.Collection, EconomyGallery.CollectionSheep, EconomyGallery.Store, EconomyGallery.StoreConfirm);

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_reachable_button_or_switch_squashes_while_held_and_sounds_when_let_go(string scene)
    {
        var faults = PressEach(scene, (host, button, at) =>
        {
            var audio = (RecordingAudioBackend)host.AudioBackend;
            // Effects are counted before the press, so a sound made either on the way down or on
            // letting go satisfies the check.
            int before = audio.PlayedClips(AudioChannel.Effects).Count();
            var rest = button.Transform.LocalScale;
            host.PointerPress(at);
            host.StepFrames(8);
            // The squash has to be judged while the pointer is down, but the result is held back
            // until after the release so that the press is always completed.
            string? flat = button.PressScale != 1f && !(button.Transform.LocalScale.X < rest.X) ? PathOf(button) + " stays flat" : null;
            host.PointerRelease(at);
            host.StepFrames(3);
            return flat ?? (audio.PlayedClips(AudioChannel.Effects).Count() == before ? PathOf(button) + " is silent" : null);
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The sounds a press answers with; what the press then brings about (a win, a coin) may follow.</summary>
    private static readonly string[] PressSounds = ["SFX_Touch", "ui_touch", "SFX_ShowPop", "SFX_ClosePop"];

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_press_even_one_that_opens_a_popup_answers_with_a_single_touch_sound(string scene)
    {
        var faults = PressEach(scene, (host, button, at) =>
        {
            var audio = (RecordingAudioBackend)host.AudioBackend;
            host.PointerPress(at);
            host.StepFrames(3);
            // Counted after the pointer has gone down, so only sounds from the release onwards are
            // weighed.
            int before = audio.Records.Count;
            host.PointerRelease(at);
            // Long enough for a popup opened a few frames after the press to have popped in.
            host.StepSeconds(0.6f);
            var heard = audio.Records.Skip(before).Where(r => r.Action == "play" && r.Channel == AudioChannel.Effects && PressSounds.Contains(r.Clip))
                .Select(r => r.Clip).ToList();
            // Hearing none is no fault here, since the test above covers silence; two or more mean
            // that the click and the popup each sounded.
            return heard.Count > 1 ? PathOf(button) + " sounds " + string.Join(" + ", heard) : null;
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// With no sound of its own the click falls back to SFX_Touch; with SFX_ClosePop only that is
    /// heard; with SFX_Touch it is heard once, not twice.
    /// </summary>
    [Theory]
    [InlineData(null, "SFX_Touch")]
    [InlineData(SoundList.Sounds.SFX_ClosePop, "SFX_ClosePop")]
    [InlineData(SoundList.Sounds.SFX_Touch, "SFX_Touch")]
    public void A_click_plays_the_touch_sound_only_when_its_action_played_none(SoundList.Sounds? own, string heard)
    {
        using var run = new Paddock.Tests.Widgets.MenusHost();
        var canvas = Ui.ScreenCanvas("Canvas");
        var button = Ui.Button("Btn", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 150), "UI_Lobby/Popup_OK",
            () => { if (own != null) SoundManager.i.PlaySFX(own.Value); });
        run.Host.StepFrames(2);
        run.Tap(button.GameObject);
        run.Host.StepFrames(3);
        Assert.Equal([heard], run.EffectsPlayed);
    }

    [Fact]
    public void A_popup_that_no_press_opened_sounds_as_it_pops_in()
    {
        using var run = new Paddock.Tests.Widgets.MenusHost();
        run.Host.StepSeconds(1f);
        PopUp.ShowNotiPopUp("notice", null, false);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(["SFX_Touch"], run.EffectsPlayed);
    }

    /// <summary>Each reachable button of a freshly opened page, one page per button; the faults the check finds.</summary>
    private static List<string> PressEach(string scene, Func<GameHost, Selectable, Vector2, string?> check)
    {
        int count;
        // Reachable looks through the objects of the running host, so this host is closed before
        // the loop opens the next one.
        using (var host = Open(scene)) count = Reachable().Count;
        // Without this, a page that failed to show a button would pass with nothing pressed.
        Assert.True(count > 0);
        var faults = new List<string>();
        for (int i = 0; i < count; i++)
        {
            using var host = Open(scene);
            var buttons = Reachable();
            // The list is rebuilt for each opening and may come out shorter than the first count,
            // so the index is checked before use.
            if (i >= buttons.Count) break;
            var (button, at) = buttons[i];
            if (check(host, button, at) is { } fault) faults.Add(fault);
        }
        return faults;
    }

    private static GameHost Open(string scene)
    {
        var store = new MemoryPreferences();
        // The record must be in the store before the host boots, as the game reads its save from
        // there.
        store.SetString(PlayDataManager.SaveDataKey, CoreHost.StoredRecord(d => d.playData.stageLevel = 9));
        var host = new GameHost(new GameHostOptions { Preferences = store, RandomSeed = 3 });
        GameBoot.Prepare(host);
        host.Scenes.LoadNow(scene);
        // Lets the page's entrance finish, so that button centres and resting scales are not
        // measured in mid-motion.
        host.StepSeconds(4f);
        return host;
    }

    /// <summary>Buttons whose centre, as the finger sees it, lands on the button itself.</summary>
    private static List<(Selectable button, Vector2 at)> Reachable()
    {
        var found = new List<(Selectable, Vector2)>();
        foreach (var b in GameObject.FindObjectsOfType<Selectable>())
        {
            // A PressScale of 1 means the button is not meant to squash, so it is left out of both
            // walks.
            if (!b.GameObject.ActiveInHierarchy || !b.IsInteractable || b.PressScale == 1f) continue;
            var at = ScreenCentre(b);
            if (at == null) continue;
            var top = EventSystem.RaycastUI(at.Value).FirstOrDefault();
            // The topmost hit is often a label or icon inside the button, so its parents are
            // searched; a button covered by something else resolves to another Selectable or none
            // and is dropped.
            if (top == null || top.GetComponentInParent<Selectable>() != b) continue;
            found.Add((b, at.Value));
        }
        return found;
    }

    private static Vector2? ScreenCentre(Selectable b)
    {
        if (b.RectTransform == null) return null;
        var c = b.RectTransform.WorldCorners();
        // Corners 0 and 2 are opposite, so their mean is the centre: (0, 0) and (300, 150) give
        // (150, 75).
        var centre = (c[0] + c[2]) / 2;
        var canvas = b.GameObject.GetComponentInParent<Canvas>();
        // Corners on a world-space canvas are scene positions and need the camera; on other
        // canvases they are used as screen points directly.
        if (canvas?.Mode == CanvasMode.WorldSpace)
        {
            centre = Camera.Main!.WorldToScreenPoint(centre);
        }
        return centre;
    }

    private static string PathOf(Selectable b)
    {
        var names = new List<string>();
        // Walks up from the button and inserts each name at the front, so the path reads from the
        // root down, as in Canvas/Btn.
        for (var t = b.Transform; t != null; t = t.Parent) names.Insert(0, t.GameObject.Name);
        return string.Join("/", names);
    }
}
