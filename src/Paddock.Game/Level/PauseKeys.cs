using Paddock.Engine;
using Paddock.Game.Controls;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level;

/// <summary>
/// The level's side of the keys that act anywhere: P opens the pause page or resumes from it, and a
/// sound switched by M shows on the open pause page.
/// </summary>
public static class PauseKeys
{
    public static void Register()
    {
        Shortcuts.togglePause = TogglePause;
        Shortcuts.soundSwitched = ShowSound;
    }

    private static void TogglePause()
    {
        if (IngameSettingPage.Open is { } pause)
        {
            if (BackKeyCloser.Topmost() == pause.GetComponent<BackKeyCloser>()) pause.TouchResume();
            return;
        }
        if (KeyRouter.PageOpen) return;
        GameObject.FindObjectOfType<UIController>()?.TouchSetting();
    }

    private static void ShowSound(bool on)
    {
        if (IngameSettingPage.Open is not { } pause) return;
        pause.musicToggle?.SetWithoutNotify(on);
        pause.soundToggle?.SetWithoutNotify(on);
    }
}
