/*
 * Gives scripts the current host's clock, or one private stand-by clock when no host runs, so
 * reading the time never needs a null check.
 */
namespace Paddock.Engine.Services;

/// <summary>The running host's clock, for game scripts.</summary>
public static class Time
{
    private static GameTime Clock => GameHost.Current?.Time ?? Fallback;
    private static readonly GameTime Fallback = new();

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float TimeSinceStart => (float)Clock.Time;
    public static float UnscaledTimeSinceStart => (float)Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        // With no host this changes the shared fallback clock, which keeps the value for later
        // reads.
        set => Clock.TimeScale = value;
    }
}
