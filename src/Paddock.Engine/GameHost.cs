using System.Numerics;

namespace Paddock.Engine;

/// <summary>
/// Runs the game: one thread, one frame per Step. A frame takes the pointer snapshot, starts new
/// components, runs Update, resumes routines, advances tweens, runs LateUpdate, removes destroyed
/// objects and finally switches scene if a load is ready. Runs headless as it is; the desktop window
/// drives it and draws its objects.
/// </summary>
public sealed class GameHost : IDisposable
{
    public static GameHost? Current { get; private set; }

    public GameHostOptions Options { get; }
    public GameTime Time { get; } = new();
    public PointerState Pointer { get; }
    /// <summary>The keys' and the gamepad's actions.</summary>
    public ActionState Actions { get; } = new();
    public SceneManager Scenes { get; }
    public IPreferencesStore Preferences { get; private set; }
    public IAudioBackend AudioBackend { get; }
    public LocalizationService Localization { get; } = new();
    public bool IsInBackground { get; private set; }
    public bool QuitRequested { get; private set; }

    internal ObjectRegistry Objects { get; } = new();
    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }
    internal TweenRunner Tweens { get; } = new();
    internal PointerDispatcher Dispatcher { get; } = new();

    public GameHost(GameHostOptions? options = null)
    {
        Current?.Dispose();
        Options = options ?? new GameHostOptions();
        Current = this;
        Pointer = new PointerState(Actions);
        Log.Clear();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Preferences = Options.Preferences ?? new MemoryPreferences();
        AudioBackend = Options.Audio ?? new RecordingAudioBackend();
        Localization.SystemLanguage = Options.SystemLanguage;
        if (Options.RandomSeed.HasValue) GameRandom.Seed(Options.RandomSeed.Value);
        else GameRandom.Unseed();
    }

    public IReadOnlyList<GameObject> RootObjects => Objects.Roots;
    public int RunningTweens => Tweens.Count;
    public int RunningRoutines => Routines.Count;
    public int LiveComponents => Lifecycle.LiveComponentCount;

    /// <summary>Runs one frame of dt seconds.</summary>
    public void Step(float dt)
    {
        Time.Advance(dt);
        Pointer.Snapshot();
        Actions.Snapshot(Pointer);
        Dispatcher.Process(Pointer);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates(false);
        Routines.Tick();
        Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        Lifecycle.RunUpdates(true);
        Lifecycle.RunDestructions();
        Scenes.Process();
        AudioBackend.Update();
    }

    public void StepFrames(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Steps frames covering the given seconds.</summary>
    public void StepSeconds(float seconds, float dt = 1f / 60f)
    {
        int frames = (int)Math.Ceiling(seconds / dt - 1e-4);
        StepFrames(frames, dt);
    }

    /// <summary>Steps until the condition holds; false if it did not within the frame limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000, float dt = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(dt);
        }
        return condition();
    }

    // Pointer helpers for scripted play: positions are screen pixels of the reference resolution, Y up.
    public void PointerPress(Vector2 screen) => Pointer.SetRaw(screen, true);
    public void PointerMove(Vector2 screen) => Pointer.SetRaw(screen, true);
    public void PointerRelease(Vector2 screen) => Pointer.SetRaw(screen, false);

    /// <summary>Presses an action as a key would, then runs one frame.</summary>
    public void PressAction(InputAction action)
    {
        Actions.Press(action);
        Step(1f / 60f);
    }

    /// <summary>A whole tap: press, one frame, release, one frame.</summary>
    public void Tap(Vector2 screen)
    {
        PointerPress(screen);
        Step(1f / 60f);
        PointerRelease(screen);
        Step(1f / 60f);
    }

    /// <summary>Press at one point, move to the other over a few frames, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 4)
    {
        PointerPress(from);
        Step(1f / 60f);
        for (int i = 1; i <= moveFrames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)moveFrames));
            Step(1f / 60f);
        }
        PointerRelease(to);
        Step(1f / 60f);
    }

    public void GoBackground()
    {
        if (IsInBackground) return;
        IsInBackground = true;
        Lifecycle.Broadcast(c => c.OnApplicationPause(true), "OnApplicationPause");
    }

    public void GoForeground()
    {
        if (!IsInBackground) return;
        IsInBackground = false;
        Lifecycle.Broadcast(c => c.OnApplicationPause(false), "OnApplicationPause");
    }

    /// <summary>
    /// From now to the end of the run the preferences stay in memory: what is stored is still read,
    /// but nothing is written back, whatever the scripts set or save.
    /// </summary>
    public void KeepPreferencesInMemory()
    {
        if (Preferences is not PreferencesOverlay) Preferences = new PreferencesOverlay(Preferences);
    }

    /// <summary>Tells every script the application quits, then saves the preferences.</summary>
    public void Quit()
    {
        Lifecycle.Broadcast(c => c.OnApplicationQuit(), "OnApplicationQuit");
        Preferences.Save();
        QuitRequested = true;
    }

    internal void RequestQuit() => QuitRequested = true;

    internal void Guard(Action action, Component c, string what)
    {
        try { action(); }
        catch (Exception ex) { ReportException(ex, c, what); }
    }

    internal void ReportException(Exception ex, Component c, string what)
    {
        Log.Error($"{what} of {c.GetType().Name} on '{c.GameObject?.Name}' failed: {ex}");
        if (Options.StrictExceptions) throw new ScriptException($"{what} of {c.GetType().Name} failed: {ex.Message}", ex);
    }

    public void Dispose()
    {
        if (Current != this) return;
        Tweens.KillAll();
        Current = null;
    }
}
