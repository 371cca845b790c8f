using System.Numerics;
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Services.Ads;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Widgets;

/// <summary>A headless run on an empty scene with the game's content, for the sound, effect, popup and ad services.</summary>
public sealed class MenusHost : IDisposable
{
    public const string Scene = "MenusTest";

    public GameHost Host { get; }
    public RecordingAudioBackend Audio => (RecordingAudioBackend)Host.AudioBackend;

    public MenusHost(bool noAds = false, string language = "English")
    {
        Host = new GameHost(new GameHostOptions { RandomSeed = 1, Flags = noAds ? ["--no-ads"] : [] });
        GameBoot.Prepare(Host);
        Host.Scenes.Register(Scene, () => Ui.MainCamera(Color.FromHex("#8FD3F4")));
        Host.Scenes.LoadNow(Scene);
        Localization.CurrentLanguage = language;
        AdManager.service = null;
        Host.Step(1f / 60f);
    }

    /// <summary>Screen centre of a UI object, where a finger would press it.</summary>
    public static Vector2 CentreOf(GameObject go)
    {
        var c = go.RectTransform!.WorldCorners();
        return (c[0] + c[2]) / 2;
    }

    public void Tap(GameObject go) => Host.Tap(CentreOf(go));

    public void PressBack()
    {
        Host.Pointer.PressBack();
        Host.Step(1f / 60f);
    }

    public IEnumerable<string> EffectsPlayed => Audio.PlayedClips(AudioChannel.Effects);

    public void Dispose()
    {
        Time.TimeScale = 1f;
        AdManager.service = null;
        PopUp.totalPopup.Clear();
        Host.Dispose();
    }
}
