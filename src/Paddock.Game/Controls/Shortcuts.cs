using Paddock.Engine;
using Paddock.Game.Level;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Controls;

/// <summary>The keys that act anywhere: M turns all sound off or back on, P pauses a level (and resumes it).</summary>
public static class Shortcuts
{
    /// <summary>Sound off when any of music or effects plays, else both back on; the settings remember it as their switches do.</summary>
    public static void ToggleSound()
    {
        bool on = Preferences.GetInt(IngameSettingPage.MusicKey, 1) != 1 && Preferences.GetInt(IngameSettingPage.SoundKey, 1) != 1;
        Preferences.SetInt(IngameSettingPage.MusicKey, on ? 1 : 0);
        Preferences.SetInt(IngameSettingPage.SoundKey, on ? 1 : 0);
        Preferences.Save();
        SoundManager.i.SetBGMVolume(on);
        SoundManager.i.SetSFXVolume(on);
        // An open settings page shows the new state.
        foreach (var page in GameObject.FindObjectsOfType<SettingPage>()) page.ShowSettingPage();
        if (IngameSettingPage.Open is { } pause)
        {
            pause.musicToggle?.SetWithoutNotify(on);
            pause.soundToggle?.SetWithoutNotify(on);
        }
    }

    /// <summary>Opens the level's pause page, or resumes when it is the page on top.</summary>
    public static void TogglePause()
    {
        if (IngameSettingPage.Open is { } pause)
        {
            if (BackKeyCloser.Topmost() == pause.GetComponent<BackKeyCloser>()) pause.TouchResume();
            return;
        }
        if (KeyRouter.PageOpen) return;
        GameObject.FindObjectOfType<UIController>()?.TouchSetting();
    }
}
