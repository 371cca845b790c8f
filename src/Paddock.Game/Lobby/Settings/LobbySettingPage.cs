using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Settings;

/// <summary>The lobby's settings page: the shared toggles and a flag that switches English and Korean.</summary>
public class LobbySettingPage : SettingPage
{
    public const string English = "English", Korean = "Korean";

    public string[] flagArr = Array.Empty<string>();
    public Image? flagImage;

    public void ShowLobbySettingPage()
    {
        ShowSettingPage();
        SetFlag(Preferences.GetString("language", Localization.CurrentLanguage));
    }

    public void SetFlag(string language)
    {
        if (flagImage == null || flagArr.Length < 2) return;
        if (language == English) flagImage.SpriteKey = flagArr[0];
        else if (language == Korean) flagImage.SpriteKey = flagArr[1];
    }

    // The switch's own tone (played by the change) answers the press; a touch sound over it made a chord.
    public void TouchLanguage()
    {
        string current = Localization.CurrentLanguage;
        if (current == Korean) ChangeLanguage(English);
        else if (current == English) ChangeLanguage(Korean);
        EventManager.Broadcast(EventIds.ChangeLanguage);
    }

    public void ChangeLanguage(string language)
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.ui_touch);
        Localization.CurrentLanguage = language;
        SetFlag(language);
        Preferences.SetString("language", language);
        Preferences.Save();
    }

    public void TouchClose() => PageStack.Close(GameObject);
}
