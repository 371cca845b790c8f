using System.Numerics;
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.BaseHouse;
using Paddock.Game.Lobby.Build;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Scene;
using Paddock.Game.Services;
using Paddock.Game.Services.Sound;

namespace Paddock.Tests.Lobby;

/// <summary>A ranch recorded before the lobby opens: its area, kind, level and animals of one level.</summary>
public readonly record struct RanchSetup(int Area, Ranch.RanchType Kind, int Level = 1, int Animals = 0, int AnimalLevel = 1);

/// <summary>
/// The lobby scene run headless with a prepared record: ranches on their areas, other areas open as plots;
/// driven through the real pointer path with stepped frames once the lobby's start has settled.
/// </summary>
public sealed class RanchHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameHost Host { get; }
    public Camera Camera => Camera.Main!;
    public Field Field { get; }
    public BuildController Builder { get; }
    public MainBuildingEvent BaseHouse { get; }
    public BaseHouseUI BaseHouseUI { get; }
    public PlayData Play => PlayDataManager.i.playData;
    public AnimalCollection Animals => PlayDataManager.i.animalCollection;
    public RecordingAudioBackend Audio => (RecordingAudioBackend)Host.AudioBackend;

    /// <param name="onHost">Runs on the new host before anything is loaded (to listen from the lobby's first broadcast, say).</param>
    public RanchHost(float coins = 0, int[]? plots = null, MemoryPreferences? store = null, Action<PlayDataManager>? prepare = null,
        Action<GameHost>? onHost = null, params RanchSetup[] ranches)
    {
        Host = new GameHost(new GameHostOptions { RandomSeed = 1, Preferences = store });
        onHost?.Invoke(Host);
        GameBoot.Prepare(Host);
        var data = PlayDataManager.i;
        data.userData.tutorialClearStep = 4;
        if (store == null || !store.HasKey(PlayDataManager.SaveDataKey)) data.playData.coin = coins;
        foreach (var setup in ranches)
        {
            Open(setup.Area);
            var record = new RanchData(setup.Area, setup.Kind) { ranchLevel = setup.Level };
            if (setup.Animals > 0)
            {
                var key = Converter.CategoryToAnimalKey(setup.Kind.ToString());
                record.animals[key] = new Dictionary<string, int> { [LevelKeys.Of(setup.AnimalLevel)] = setup.Animals };
                record.animalCount = setup.Animals;
            }
            data.playData.ranchDataDic[setup.Area] = record;
        }
        foreach (int area in plots ?? []) Open(area);
        prepare?.Invoke(data);
        Host.Scenes.LoadNow(GameBoot.LobbyScene);
        var lobby = GameObject.FindObjectOfType<LobbyController>()!;
        Assert.True(Host.StepUntil(() => lobby.isStarted && !GameManager.isLockCamera, 1200), "the lobby never settled");
        Host.StepSeconds(0.5f);
        Field = GameObject.FindObjectOfType<Field>()!;
        Builder = Field.GetComponent<BuildController>()!;
        BaseHouse = GameObject.FindObjectOfType<MainBuildingEvent>()!;
        BaseHouseUI = GameObject.FindObjectOfType<BaseHouseUI>()!;
    }

    // An area opens after the areas it needs, as in play.
    private static void Open(int area)
    {
        var open = PlayDataManager.i.playData.openAreaIndex;
        if (area == 0 || open.Contains(area)) return;
        Open(GameTables.Shared.AreaNeeds[area]);
        open.Add(area);
    }

    /// <summary>The ranch standing on an area.</summary>
    public Ranch Ranch(int area) => Field.ranchList.Single(r => r.ranchData.ranchIndex == area);

    public EmptyArea Plot(int area) => GameObject.FindObjectsOfType<EmptyArea>().Single(p => p.GetAreaIndex() == area && !p.GameObject.IsDestroyed);

    /// <summary>Waiting animals of a key and level.</summary>
    public void Wait(AnimalCollection.AnimalKey key, int level, int count)
    {
        PlayDataManager.i.AddTotalAnimal(key, LevelKeys.Of(level), count);
        PlayDataManager.i.AddFieldAnimal(key, LevelKeys.Of(level), count);
    }

    public int Waiting(AnimalCollection.AnimalKey key, int level) =>
        Animals.fieldAnimal.TryGetValue(key, out var l) ? l.GetValueOrDefault(LevelKeys.Of(level)) : 0;

    public Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreenPoint(new Vector2(world.X, world.Y));

    public void TapWorld(Vector3 world) => Host.Tap(ScreenOf(world));

    /// <summary>Taps the centre of a UI element (screen or world canvas).</summary>
    public void TapUi(GameObject element)
    {
        var corners = element.RectTransform.WorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        bool world = element.GetComponentInParent<Canvas>()?.GetRootCanvas().Mode == CanvasMode.WorldSpace;
        Host.Tap(world ? ScreenOf(new Vector3(centre.X, centre.Y, 0)) : centre);
    }

    public void Seconds(float s) => Host.StepSeconds(s);

    /// <summary>Steps until every queued release has run and every animal has stopped walking.</summary>
    public void SettleAnimals(float maxSeconds = 60)
    {
        Assert.True(Host.StepUntil(() => Field.GetRemainAnimalCount() == 0 && !BaseHouse.IsCreating
            && GameObject.FindObjectsOfType<AnimalMove>().All(m => !m.nowMoving), (int)(maxSeconds * 60)), "the animals never settled");
    }

    public bool Log(string text) => Paddock.Engine.Services.Log.Contains(text);

    /// <summary>Effects play in a batch on the next frame; one frame is stepped first.</summary>
    public int Played(SoundList.Sounds sound)
    {
        Host.Step(Frame);
        return Audio.PlayedClips(AudioChannel.Effects).Count(c => c == sound.ToString());
    }

    public void Dispose()
    {
        RanchLobbyLinks.Reset();
        Host.Dispose();
    }
}
