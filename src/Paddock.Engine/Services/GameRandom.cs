namespace Paddock.Engine.Services;

/// <summary>The engine's shared random source; unseeded in play, seeded by tests.</summary>
public static class GameRandom
{
    private static System.Random _random = new();

    public static void Seed(int seed) => _random = new System.Random(seed);

    public static void Unseed() => _random = new System.Random();

    /// <summary>A number in [0, 1).</summary>
    public static float Value => (float)_random.NextDouble();

    /// <summary>A number in [min, max).</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);
}
