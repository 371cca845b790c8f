/*
 * Wraps a RanchHost for the store tests and offers short ways to tap, read prices and look at
 * popups. The constructor installs the purchase service, builds the lobby and, unless told
 * otherwise, opens the store; Page is null until Open has run. Dispose clears the static service
 * again.
 */
using Paddock.Engine;
using Paddock.Tests.Lobby;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Store;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Lobby.Store;

/// <summary>The lobby with its store opened through the HUD button, on the local purchase service or a scripted one.</summary>
public sealed class StoreHost : IDisposable
{
    public RanchHost Lobby { get; }
    public StorePage Page { get; private set; } = null!;
    /// <summary>
    /// Shared with the lobby, so Saved reads the very save the game wrote.
    /// </summary>
    public MemoryPreferences Store { get; } = new();
    public PlayData Play => Lobby.Play;
    public IAPManager Iap => GameObject.FindObjectOfType<IAPManager>()!;

    public StoreHost(IPurchaseService? service = null, Action<PlayDataManager>? prepare = null, bool open = true, RanchSetup[]? ranches = null)
    {
        // The service is static and is set before the lobby is built, so the lobby starts with it
        // in place.
        IAPManager.service = service;
        Lobby = new RanchHost(store: Store, prepare: prepare, ranches: ranches ?? []);
        if (open) Open();
    }

    public void Open()
    {
        Lobby.TapUi(GameObject.Find("LobbyUI/LowerUI/BtnStore")!);
        Lobby.Host.Step(RanchHost.Frame);
        Page = GameObject.Find("StorePage(Clone)")!.GetComponent<StorePage>()!;
    }

    /// <summary>
    /// Product numbers below 10 sit under Packages and the rest under Jewels; jewel6, number 15, is
    /// found at Panel/Jewels/jewel6.
    /// </summary>
    public GameObject Card(IAPManager.PID pid) => Page.Transform.Find("Panel/" + (((int)pid < 10) ? "Packages/" : "Jewels/") + pid)!.GameObject;

    public string Price(IAPManager.PID pid) => Card(pid).Transform.Find("BtnBuy/Price")!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>Taps a product's buy button.</summary>
    public void Buy(IAPManager.PID pid)
    {
        Lobby.TapUi(Card(pid).Transform.Find("BtnBuy")!.GameObject);
        Lobby.Host.Step(RanchHost.Frame);
    }

    /// <summary>
    /// Skips popups that are destroyed or inactive, so those waiting in the list are not returned.
    /// Null means none is on screen.
    /// </summary>
    public PopupController? Shown => PopUp.totalPopup.FirstOrDefault(p => p.IsAlive() && p.GameObject.ActiveSelf);

    public void Frame() => Lobby.Host.Step(RanchHost.Frame);

    public GameData Saved()
    {
        Assert.True(SaveSerializer.TryFromJson(Store.GetString(PlayDataManager.SaveDataKey), out var data, out string error), error);
        return data;
    }

    public void Dispose()
    {
        // Without this the next test's lobby would inherit the service.
        IAPManager.service = null;
        Lobby.Dispose();
    }
}
