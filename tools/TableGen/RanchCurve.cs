namespace Paddock.TableGen;

/// <summary>
/// The shape of one ranch kind's table. Every column follows from a handful of numbers so that
/// balancing a kind means changing a line here and running the tool again.
/// </summary>
public sealed record RanchCurve(
    string Kind,
    float BuildCost,
    float CapacityBase,
    float CapacityStep,
    float[] AnimalProduction)
{
    public const int Levels = 501;

    /// <summary>A full ranch fills its store in about the hour after which it asks to be collected.</summary>
    public const float LimitSeconds = 3600f;

    /// <summary>Animals a ranch of this level holds: quick growth early, slowing later.</summary>
    public int Capacity(int level) =>
        (int)MathF.Round(CapacityBase + CapacityStep * MathF.Pow(level - 1, 0.8f));

    /// <summary>
    /// Coins per second of one animal a player typically keeps at this ranch level: the animal
    /// level rises evenly from the first at ranch level 1 to the top one at the last ranch level,
    /// with the production of the animal table.
    /// </summary>
    public double TypicalProduction(int level)
    {
        int top = AnimalProduction.Length - 1;
        double position = top * (level - 1) / (double)(Levels - 1);
        int below = Math.Min((int)position, top);
        int above = Math.Min(below + 1, top);
        double between = position - below;
        // Geometric between the two table levels, as production itself climbs by a factor.
        return AnimalProduction[below] * Math.Pow(AnimalProduction[above] / (double)AnimalProduction[below], between);
    }

    public double CoinLimit(int level) => Nice(Capacity(level) * TypicalProduction(level) * LimitSeconds);

    /// <summary>
    /// Building costs <see cref="BuildCost"/>; each level-up costs a number of full collections of
    /// the level below, that number rising slowly (1.5 at first, about 11 at the top).
    /// </summary>
    public double CollectionsPerLevelUp(int level) => 1.5 + level / 50.0;

    public IEnumerable<(double needCoin, double coinLimit, int capacity)> Rows()
    {
        double previousNeed = 0;
        double previousLimit = 0;
        for (int level = 1; level <= Levels; level++)
        {
            double need = level == 1 ? BuildCost : Nice(CoinLimit(level - 1) * CollectionsPerLevelUp(level));
            // Never cheaper and never a smaller store than the level below.
            need = Math.Max(need, Nice(previousNeed * 1.005));
            double limit = Math.Max(CoinLimit(level), previousLimit);
            yield return (need, limit, Capacity(level));
            previousNeed = need;
            previousLimit = limit;
        }
    }

    /// <summary>Three significant digits: prices a player can read at a glance.</summary>
    public static double Nice(double value)
    {
        if (value <= 0) return 0;
        double magnitude = Math.Pow(10, Math.Floor(Math.Log10(value)) - 2);
        return Math.Round(value / magnitude) * magnitude;
    }
}
