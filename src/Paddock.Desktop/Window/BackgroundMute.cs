using Paddock.Engine;
using Paddock.Engine.Drawing;
using Paddock.Game.Widgets;

namespace Paddock.Desktop.Window;

/// <summary>
/// The setting "Mute when in the background": while the window is not the one in use (another window has the
/// keyboard, or it is minimised) the game plays on without sound.
/// </summary>
public static class BackgroundMute
{
    public static bool Silences(bool focused, bool minimised, IPreferencesStore prefs) =>
        (!focused || minimised) && prefs.GetInt(SettingPage.BackgroundMuteKey, 1) == 1;
}
