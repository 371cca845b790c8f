/*
 * Folds each added value into a running 64-bit state, 32 bits at a time. Order counts, so two
 * hashes compare meaningfully only when the same fields were added in the same sequence.
 */
using System.Numerics;
using Paddock.Engine;
using Raylib_cs;
using EngineColor = Paddock.Engine.Color;

namespace Paddock.Desktop.Rendering;

/// <summary>A 64-bit hash of the exact values a draw depends on (float bits, so any change at all counts).</summary>
public struct StateHash
{
    private ulong _h;

    /// <summary>
    /// Start from new StateHash(): default skips this seed, and adding zeros to a zero state
    /// changes nothing.
    /// </summary>
    public StateHash() => _h = 0xCBF29CE484222325;

    public readonly ulong Value => _h ^ (_h >> 31);

    private void Mix(uint v)
    {
        _h = (_h ^ v) * 0x9E3779B97F4A7C15;
        _h ^= _h >> 29;
    }

    public void Add(int v) => Mix((uint)v);
    public void Add(bool v) => Mix(v ? 1u : 2u);
    public void Add(float v) => Mix((uint)BitConverter.SingleToInt32Bits(v));

    public void Add(EngineColor c) { Add(c.R); Add(c.G); Add(c.B); Add(c.A); }

    /// <summary>
    /// The flag goes in first, so null still changes the hash.
    /// </summary>
    public void Add(EngineColor? c)
    {
        Add(c.HasValue);
        if (c.HasValue) Add(c.Value);
    }

    public void Add(Rect r) { Add(r.X); Add(r.Y); Add(r.Width); Add(r.Height); }

    public void Add(in Matrix3x2 m) { Add(m.M11); Add(m.M12); Add(m.M21); Add(m.M22); Add(m.M31); Add(m.M32); }

    public void Add(Rectangle? r)
    {
        Add(r.HasValue);
        if (r is { } v) { Add(v.X); Add(v.Y); Add(v.Width); Add(v.Height); }
    }
}
