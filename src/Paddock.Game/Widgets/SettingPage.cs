using Paddock.Engine;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Widgets;

/// <summary>
/// The settings page shared by the lobby and the level: music and sound effects on or off, and (where the page
/// has the row) whether the game falls silent while its window is in the background.
/// </summary>
public class SettingPage : Behaviour
{
    /// <summary>1 (the default): no sound while the window is not the one in use; the game itself keeps running.</summary>
    public const string BackgroundMuteKey = "MUTE_IN_BACKGROUND";

    public Image? BgmToggleObj;
    public Image? SfxToggleObj;
    public Image? BackgroundMuteToggleObj;
    public string btnGraySpr = "";
    public string btnBlueSpr = "";
    public bool isOnBGM = true;
    public bool isOnSFX = true;
    public bool isOnBackgroundMute = true;

    public void ShowSettingPage()
    {
        isOnBGM = Preferences.GetInt("BGM_ON", 1) == 1;
        isOnSFX = Preferences.GetInt("SFX_ON", 1) == 1;
        SetLook(BgmToggleObj, isOnBGM);
        SetLook(SfxToggleObj, isOnSFX);
        isOnBackgroundMute = Preferences.GetInt(BackgroundMuteKey, 1) == 1;
        SetLook(BackgroundMuteToggleObj, isOnBackgroundMute);
    }

    public void TouchBGMToggle()
    {
        isOnBGM = !isOnBGM;
        Apply(BgmToggleObj, isOnBGM, "BGM_ON");
        SoundManager.i.SetBGMVolume(isOnBGM);
    }

    public void TouchSFXToggle()
    {
        isOnSFX = !isOnSFX;
        Apply(SfxToggleObj, isOnSFX, "SFX_ON");
        SoundManager.i.SetSFXVolume(isOnSFX);
    }

    public void TouchBackgroundMuteToggle()
    {
        isOnBackgroundMute = !isOnBackgroundMute;
        Apply(BackgroundMuteToggleObj, isOnBackgroundMute, BackgroundMuteKey);
    }

    private void Apply(Image? toggle, bool on, string key)
    {
        SetLook(toggle, on);
        Preferences.SetInt(key, on ? 1 : 0);
        Preferences.Save();
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
    }

    public void ClosePage() => PageLeave.Close(GameObject);

    private static readonly Color OnOutline = Color.FromHex("#1F4E7A"), OffOutline = Color.FromHex("#55554F");

    private void SetLook(Image? toggle, bool on)
    {
        if (toggle == null) return;
        toggle.SpriteKey = on ? btnBlueSpr : btnGraySpr;
        // The toggle's second child is its "on"/"off" label.
        if (toggle.Transform.ChildCount > 1 && toggle.Transform.GetChild(1).GameObject.GetComponent<LocalizedLabel>() is { } label)
        {
            label.termKey = on ? "UI_Lobby/Setting_On" : "UI_Lobby/Setting_Off";
            label.Refresh();
            if (label.GetComponent<Text>() is { } text) text.OutlineColor = on ? OnOutline : OffOutline;
        }
    }
}
