namespace Paddock.Game.Board;

/// <summary>
/// Knuth's subtractive generator, seeded by a number. Generated levels depend on its exact sequence,
/// so it is written out here rather than borrowed from the runtime, whose seeded generator may change;
/// it yields the same numbers as the classic seeded System.Random.
/// </summary>
public sealed class SubtractiveRandom
{
    private const int Big = int.MaxValue;
    private const int Seed = 161803398;

    private readonly int[] _state = new int[56];
    private int _p;
    private int _q;

    public SubtractiveRandom(int seed)
    {
        int m = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = Seed - m;
        _state[55] = mj;
        int mk = 1;
        for (int i = 1; i < 55; i++)
        {
            int ii = 21 * i % 55;
            _state[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += Big;
            mj = _state[ii];
        }
        for (int k = 0; k < 4; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                _state[i] -= _state[1 + (i + 30) % 55];
                if (_state[i] < 0) _state[i] += Big;
            }
        }
        _p = 0;
        _q = 21;
    }

    private int InternalSample()
    {
        if (++_p >= 56) _p = 1;
        if (++_q >= 56) _q = 1;
        int r = _state[_p] - _state[_q];
        if (r == Big) r--;
        if (r < 0) r += Big;
        _state[_p] = r;
        return r;
    }

    private double Sample() => InternalSample() * (1.0 / Big);

    /// <summary>A number in [0, int.MaxValue).</summary>
    public int Next() => InternalSample();

    /// <summary>A number in [0, max); 0 when max is 0.</summary>
    public int Next(int max)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(max);
        return (int)(Sample() * max);
    }

    /// <summary>A number in [min, max); min when both are equal (a draw is still spent).</summary>
    public int Next(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        long range = (long)max - min;
        if (range <= int.MaxValue) return (int)(Sample() * range) + min;
        return (int)((long)(SampleForLargeRange() * range) + min);
    }

    /// <summary>A number in [0, 1).</summary>
    public double NextDouble() => Sample();

    // A sample spread over a range wider than one draw covers: a second draw picks the sign.
    private double SampleForLargeRange()
    {
        int result = InternalSample();
        if (InternalSample() % 2 == 0) result = -result;
        double d = result;
        d += int.MaxValue - 1;
        d /= 2.0 * int.MaxValue - 1;
        return d;
    }
}
