/*
 * Measures what one lobby frame costs in time and allocation, first with all areas open from a
 * prepared save, then in the gallery's full lobby. Each half builds its own host, loads its scene
 * and runs six simulated seconds before measuring. Dragging is simulated by a pointer press, one
 * move per frame and a release at the end. The first host is disposed before the second is
 * created, so the two never share the load.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Engine.Drawing;
using Paddock.Game.App;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Roads;
using Paddock.Game.Lobby.Scene;

namespace Paddock.Bench;

/// <summary>
/// A lobby frame with every area open and its roads laid, the camera being dragged; then the full
/// lobby (every ranch at the top level and full) idle and dragged.
/// </summary>
public static class LobbyBenchmarks
{
    public static void Run()
    {
        OpenAreas();
        FullLobby();
    }

    private static void OpenAreas()
    {
        var store = new MemoryPreferences();
        var data = new GameData();
        data.userData.isError = false;
        data.userData.tutorialClearStep = 4;
        data.playData.openAreaIndex = Enumerable.Range(0, 21).ToList();
        // The save is stored before the host is created, so the lobby finds its open areas when it
        // loads.
        store.SetString(PlayDataManager.SaveDataKey, SaveSerializer.ToJson(data));
        using var host = new GameHost(new GameHostOptions { Preferences = store, RandomSeed = 7 });
        GameBoot.Prepare(host);
        host.Scenes.LoadNow(GameBoot.LobbyScene);
        host.StepSeconds(6f);

        int roads = GameObject.FindObjectOfType<RoadController>()!.CountRoads();
        int plots = GameObject.Find("Grid/GroundGroup/EmptyAreaGroup")!.Transform.ChildCount;
        Console.WriteLine($"lobby: {plots} plots, {roads} road tiles");

        var centre = new Vector2(540, 960);
        int frame = 0;
        // The press gets a frame of its own before the first move, so the moves that follow belong
        // to a drag already under way.
        host.PointerPress(centre);
        host.Step(1f / 60f);
        double median = Measure.MedianMicroseconds("Lobby frame, every area open, dragging", 3000, () =>
        {
            // A slow circle, so the camera keeps moving inside its bounds.
            frame++;
            // The pointer turns 0.02 radians a frame on a radius of 300, about 6 units of travel,
            // and closes a circle in roughly 314 frames.
            host.PointerMove(centre + new Vector2(MathF.Cos(frame * 0.02f), MathF.Sin(frame * 0.02f)) * 300f);
            host.Step(1f / 60f);
        });
        // This verdict is only printed; no budget is passed to Measure, so a slow frame here does
        // not count in OverBudget.
        Console.WriteLine(median < 1000 ? "  within the 1000 µs budget" : "  OVER the 1000 µs budget");
        Measure.AllocatedBytes("Lobby frame, every area open, dragging", () =>
        {
            // The counter carries on from the timed run, so the pointer continues along the circle
            // instead of jumping back to its start.
            frame++;
            host.PointerMove(centre + new Vector2(MathF.Cos(frame * 0.02f), MathF.Sin(frame * 0.02f)) * 300f);
            host.Step(1f / 60f);
        });
        // The drag must end before the idle figures are taken; two frames let the release be
        // processed.
        host.PointerRelease(centre);
        host.StepFrames(2);
        Measure.MedianMicroseconds("Lobby frame, every area open, idle", 3000, () => host.Step(1f / 60f));
        Measure.AllocatedBytes("Lobby frame, every area open, idle", () => host.Step(1f / 60f));
    }

    private static void FullLobby()
    {
        // Nothing is written to this store, unlike in OpenAreas, so these ranches do not come from
        // a prepared save.
        using var host = new GameHost(new GameHostOptions { Preferences = new MemoryPreferences(), RandomSeed = 7 });
        GameBoot.Prepare(host);
        host.Scenes.LoadNow(RanchGallery.FullLobby);
        host.StepSeconds(6f);
        var field = GameObject.FindObjectOfType<Field>()!;
        int animals = GameObject.FindObjectsOfType<AnimalMove>().Count;
        Console.WriteLine($"full lobby: {field.ranchList.Count} ranches at level {RanchGallery.FullLobbyRanchLevel}, {animals} animals");

        Measure.MedianMicroseconds("Full lobby frame, idle", 600, () => host.Step(1f / 60f), budget: 2000);
        // Averaged over ten seconds: every animal takes its wander steps in that time.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) host.Step(1f / 60f);
        // A mean over 600 frames, where AllocatedBytes would look at a single one. Dividing by
        // 600.0 keeps the fraction: 6,300 bytes give 10.5 a frame. The timed run just before has
        // already warmed the code up.
        Measure.Report("Full lobby frame, idle, allocation", (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0, "bytes a frame", 1024);

        var centre = new Vector2(540, 960);
        int frame = 0;
        host.PointerPress(centre);
        host.Step(1f / 60f);
        Measure.MedianMicroseconds("Full lobby frame, dragging", 600, () =>
        {
            frame++;
            host.PointerMove(centre + new Vector2(MathF.Cos(frame * 0.02f), MathF.Sin(frame * 0.02f)) * 300f);
            host.Step(1f / 60f);
        }, budget: 2000);
        host.PointerRelease(centre);
    }
}
