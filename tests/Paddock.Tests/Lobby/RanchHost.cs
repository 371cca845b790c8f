using System.Numerics;
using Paddock.Engine;
using Paddock.Game;
using Paddock.Game.Lobby;

namespace Paddock.Tests.Lobby;

/// <summary>
/// The ranch side of a lobby, run headless: the field, the base house, plots of the area table and ranches
/// on them, with the shipped tables; driven through the real pointer path with stepped frames.
/// </summary>
public sealed class RanchHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameHost Host { get; }
    public RanchWorld World { get; }
    public Camera Camera { get; }
    public Field Field => World.Field;
    public PlayData Play => PlayDataManager.i.playData;
    public AnimalCollection Animals => PlayDataManager.i.animalCollection;
    public RecordingAudioBackend Audio => (RecordingAudioBackend)Host.AudioBackend;

    public RanchHost(int seed = 1, float coins = 0)
    {
        Host = new GameHost(new GameHostOptions { RandomSeed = seed });
        GameBoot.Prepare(Host);
        RanchLobbyLinks.Reset();
        Camera = Ui.MainCamera(Color.FromHex("#9ED67A"));
        World = RanchWorld.Build();
        Play.coin = coins;
        Host.Step(Frame);
    }

    /// <summary>Waiting animals of a key and level.</summary>
    public void Wait(AnimalCollection.AnimalKey key, int level, int count) =>
        PlayDataManager.i.AddFieldAnimal(key, LevelKeys.Of(level), count);

    public int Waiting(AnimalCollection.AnimalKey key, int level) =>
        Animals.fieldAnimal.TryGetValue(key, out var l) ? l.GetValueOrDefault(LevelKeys.Of(level)) : 0;

    /// <summary>A recorded ranch on an area's plot, rebuilt as the lobby start does (no charge).</summary>
    public Ranch Ranch(int area, Ranch.RanchType kind, int level = 1, int animals = 0, int animalLevel = 1)
    {
        var plot = World.AddPlot(area);
        var data = new RanchData(area, kind) { ranchLevel = level };
        Play.ranchDataDic[area] = data;
        var ranch = World.Builder.LoadEmptyAreaToRanch(plot, kind)!;
        ranch.GetComponent<RanchControl>()!.SetRanchData(data);
        var key = Converter.CategoryToAnimalKey(kind.ToString());
        for (int n = 0; n < animals; n++)
        {
            ranch.AddAnimal(new Animal.AnimalData(key, animalLevel));
            ranch.CreateAnimalInRanch(key, animalLevel);
        }
        Host.Step(Frame);
        return ranch;
    }

    public Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreenPoint(new Vector2(world.X, world.Y));

    public void TapWorld(Vector3 world) => Host.Tap(ScreenOf(world));

    /// <summary>Taps the centre of a UI element (screen or world canvas).</summary>
    public void TapUi(GameObject element)
    {
        var rt = element.RectTransform;
        var corners = rt.WorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        bool world = element.GetComponentInParent<Canvas>()?.GetRootCanvas().Mode == CanvasMode.WorldSpace;
        Host.Tap(world ? ScreenOf(new Vector3(centre.X, centre.Y, 0)) : new Vector2(centre.X, centre.Y));
    }

    public void Seconds(float s) => Host.StepSeconds(s);

    /// <summary>Steps until every queued release has run and every animal has stopped walking.</summary>
    public void SettleAnimals(float maxSeconds = 60)
    {
        Assert.True(Host.StepUntil(() => Field.GetRemainAnimalCount() == 0 && !World.BaseHouse.IsCreating
            && GameObject.FindObjectsOfType<AnimalMove>().All(m => !m.nowMoving), (int)(maxSeconds * 60)), "the animals never settled");
    }

    public bool Log(string text) => Paddock.Engine.Log.Contains(text);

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
