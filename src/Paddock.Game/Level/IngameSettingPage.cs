using Paddock.Engine;
using Paddock.Game.Play;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level;

/// <summary>The pause page of a level: music and sound switches, resume, and giving up after a confirmation.</summary>
public sealed class IngameSettingPage : Behaviour
{
    public const string MusicKey = SoundManager.MusicKey;
    public const string SoundKey = SoundManager.SoundKey;

    public bool currentActing;
    public Toggle? musicToggle;
    public Toggle? soundToggle;
    /// <summary>The page's switches and buttons, and the question shown in their place before giving up.</summary>
    public GameObject? mainPanel;
    public GameObject? confirmPanel;

    /// <summary>isActing changes counted at the moment of pausing; a change meanwhile means the board moved on.</summary>
    private int _actingChangesAtPause;

    /// <summary>Opens the result (the fail popup) when the player gives up; set by the HUD.</summary>
    public Action? showFailAction;

    private static IngameSettingPage? _open;

    /// <summary>The pause page now open; one left behind by an earlier host does not count.</summary>
    public static IngameSettingPage? Open
    {
        get => _open.IsAlive() && _open!.GameObject.BelongsToCurrentHost ? _open : null;
        private set => _open = value;
    }

    public void ShowIngameSettingPage()
    {
        var manager = InGameManager.i;
        currentActing = manager.isActing;
        Time.TimeScale = 0f;
        manager.SetIsActing(true);
        _actingChangesAtPause = manager.actingChangeCount;
        musicToggle?.SetWithoutNotify(Preferences.GetInt(MusicKey, 1) == 1);
        soundToggle?.SetWithoutNotify(Preferences.GetInt(SoundKey, 1) == 1);
        // The back key answers as the page's own buttons would: leaves the question, or resumes.
        BackKeyCloser.Attach(GameObject, () =>
        {
            if (confirmPanel != null && confirmPanel.ActiveSelf) TouchKeepPlaying();
            else TouchResume();
        }, BackKeyCloser.PauseLayer);
        Open = this;
    }

    public void TouchMusic(bool isOn)
    {
        Preferences.SetInt(MusicKey, isOn ? 1 : 0);
        SoundManager.i.SetBGMVolume(isOn);
    }

    public void TouchSound(bool isOn)
    {
        Preferences.SetInt(SoundKey, isOn ? 1 : 0);
        SoundManager.i.SetSFXVolume(isOn);
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
    }

    public void TouchResume()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_ClosePop);
        Time.TimeScale = 1f;
        var manager = InGameManager.i;
        // A chain that settled while the page was open has set the board's own state; restoring the
        // flag from before the pause would lock the board for good.
        if (manager.actingChangeCount == _actingChangesAtPause) manager.SetIsActing(currentActing);
        Close();
    }

    /// <summary>Asks first ("Give up this level?"); the answer yes runs <see cref="ShowFail"/>.</summary>
    public void TouchGiveup()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        ShowConfirm(true);
    }

    public void TouchKeepPlaying()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_ClosePop);
        ShowConfirm(false);
    }

    private void ShowConfirm(bool show)
    {
        mainPanel?.SetActive(!show);
        confirmPanel?.SetActive(show);
        // The page's new content pops into place rather than switching in one frame; real time, as the game stands still.
        var shown = (show ? confirmPanel : mainPanel)?.Transform;
        if (shown == null) return;
        shown.KillTweens();
        shown.LocalScale = new System.Numerics.Vector3(ContentPopScale, ContentPopScale, 1f);
        shown.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).SetUnscaled();
    }

    public const float ContentPopScale = 0.85f;

    public void ShowFail()
    {
        if (!this.IsAlive()) return;
        InGameManager.i.SetIsActing(true);
        showFailAction?.Invoke();
        Close();
    }

    private void Close()
    {
        if (Open == this) Open = null;
        PageStack.Close(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Open == this) Open = null;
    }
}
