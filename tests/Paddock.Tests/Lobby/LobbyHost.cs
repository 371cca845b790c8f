using System.Numerics;
using Paddock.Engine;
using Paddock.Tests.Core;
using Paddock.Game.App;
using Paddock.Game.Core.Clock;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Areas;
using Paddock.Game.Lobby.Hud;
using Paddock.Game.Lobby.LevelStart;
using Paddock.Game.Lobby.Map;
using Paddock.Game.Lobby.Roads;
using Paddock.Game.Lobby.Scene;
using Paddock.Game.Services;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Lobby;

/// <summary>The lobby scene run headless on a stored record and a fixed clock, started and settled.</summary>
public sealed class LobbyHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameHost Host { get; }
    public MemoryPreferences Store { get; }
    public DateTime Now { get; set; } = CoreHost.Noon;
    public List<int> TimeElapsed { get; } = new();

    public LobbyController Lobby => GameObject.FindObjectOfType<LobbyController>()!;
    public AreaUnlock Areas => GameObject.Find("Grid/Field")!.GetComponent<AreaUnlock>()!;
    public RoadController Roads => GameObject.Find("Grid/GroundGroup/Road")!.GetComponent<RoadController>()!;
    public CameraMover CameraMover => GameObject.FindObjectOfType<CameraMover>()!;
    public Camera Camera => CameraMover.GetComponent<Camera>()!;
    public LobbyUIController Hud => GameObject.FindObjectOfType<LobbyUIController>()!;
    public PlayData Play => PlayDataManager.i.playData;
    public Transform Plots => GameObject.Find("Grid/GroundGroup/EmptyAreaGroup")!.Transform;

    /// <param name="beforeLobby">Runs with the record loaded, before the lobby scene is made (a level's winnings, say).</param>
    public LobbyHost(Action<GameData>? change = null, bool settle = true, Action? beforeLobby = null)
    {
        Store = new MemoryPreferences();
        Store.SetString(PlayDataManager.SaveDataKey, CoreHost.StoredRecord(change));
        Host = new GameHost(new GameHostOptions { Preferences = Store, RandomSeed = 3 });
        LocalClock.Now = () => Now;
        GameBoot.Prepare(Host);
        beforeLobby?.Invoke();
        Host.Scenes.SceneLoaded += _ => EventManager.Listen(EventIds.TimeElapsed, this, (_, _, p) => TimeElapsed.Add(p.IntValue));
        Host.Scenes.LoadNow(GameBoot.LobbyScene);
        Host.Step(Frame);
        Assert.True(Lobby.isStarted, "the lobby never started");
        // The opening zoom takes 2 seconds; the sky clears in 5.
        if (settle) Host.StepSeconds(2.2f);
    }

    /// <summary>The screen point (reference pixels) over a map point, through the lobby camera.</summary>
    public Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreenPoint(new Vector2(world.X, world.Y));

    public Button ButtonAt(string path) => GameObject.Find(path)!.GetComponent<Button>()!;

    /// <summary>Opens the base house's menu and from it the view where areas are bought.</summary>
    public void OpenAreaView()
    {
        ButtonAt("Grid/GroundGroup/BaseHouseGroup/BaseUICanvas/BtnBaseHouse").Click();
        Host.Step(Frame);
        ButtonAt("Grid/GroundGroup/BaseHouseGroup/BaseUICanvas/BtnBaseHouse/Panel/btnAreaUnlock").Click();
        Host.Step(Frame);
    }

    /// <summary>Confirms the popup on screen.</summary>
    public void ConfirmPopup()
    {
        var popup = PopUp.totalPopup.Single(p => p.IsAlive());
        popup.SelectYes();
        Host.Step(Frame);
    }

    public void Dispose()
    {
        EventManager.UnlistenAll(null);
        LocalClock.UseSystemClock();
        GameManager.ResetFlags();
        LobbyUIState.SetUIState(LobbyUIState.UIState.none);
        LevelInformation.openHeartRefill = null;
        LevelInformation.createRandomPreset = LevelInformation.GenerateRandomPreset;
        Host.Dispose();
    }
}
