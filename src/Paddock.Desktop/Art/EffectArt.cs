using System.Numerics;
using Paddock.Game.Services.Effects;

namespace Paddock.Desktop.Art;

/// <summary>The particles of the effects: glints, stars, puffs, rings, flashes, shards, rays and bits of rock, wood and leaf.</summary>
public static class EffectArt
{
    private const int S = 128;
    private const float M = S / 2f;

    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        yield return sink =>
        {
            sink(EffectSpriteKeys.Spark, Spark().ToImage());
            sink(EffectSpriteKeys.Star, Star().ToImage());
            sink(EffectSpriteKeys.Flash, Flash().ToImage());
            sink(EffectSpriteKeys.Ring, Ring().ToImage());
        };
        yield return sink =>
        {
            sink(EffectSpriteKeys.Smoke, Smoke().ToImage());
            sink(EffectSpriteKeys.Shard, Shard().ToImage());
            sink(EffectSpriteKeys.Ray, Ray().ToImage());
            sink(EffectSpriteKeys.Confetti, Confetti().ToImage());
        };
        yield return sink =>
        {
            sink(EffectSpriteKeys.Chip, Chip().ToImage());
            sink(EffectSpriteKeys.Plank, Plank().ToImage());
            sink(EffectSpriteKeys.Leaf, Leaf().ToImage());
        };
    }

    /// <summary>A four-pointed glint with a soft halo.</summary>
    private static Canvas32 Spark()
    {
        var c = new Canvas32(S, S);
        c.FillSoft(Shape.Circle(M, M, 26), Rgba.White, 18, 0.45f);
        c.FillSoft(Shape.Star(M, M, 58, 9, 4), Rgba.White, 2);
        c.Fill(Shape.Circle(M, M, 10), Rgba.White);
        return c;
    }

    /// <summary>A plump five-pointed star, white with a pale rim so that its tint still shows an edge.</summary>
    private static Canvas32 Star()
    {
        var c = new Canvas32(S, S);
        var star = Shape.Star(M, M + 4, 54, 26, 5);
        c.Fill(star.Grow(5), Rgba.Hex("#D9D2C0"));
        c.Fill(star, Paints.Vertical(Rgba.White, Rgba.Hex("#F1ECDD"), M - 54, M + 54));
        c.FillSoft(Shape.Ellipse(M - 14, M - 16, 12, 8).Rotate(-0.5f, M - 14, M - 16), Rgba.White, 2, 0.9f, atop: true);
        return c;
    }

    /// <summary>A round glow that fades to nothing at its edge.</summary>
    private static Canvas32 Flash()
    {
        var c = new Canvas32(S, S);
        c.Fill(Shape.Circle(M, M, M - 1), Paints.Radial(Rgba.White, Rgba.White.WithAlpha(0), M, M, M - 1));
        c.FillSoft(Shape.Circle(M, M, 18), Rgba.White, 10, 0.8f);
        return c;
    }

    /// <summary>A thin soft ring: the shock wave of a burst.</summary>
    private static Canvas32 Ring()
    {
        var c = new Canvas32(S, S);
        c.FillSoft(Shape.Ring(M, M, M - 14, 7), Rgba.White, 5);
        c.Fill(Shape.Ring(M, M, M - 14, 3), Rgba.White);
        return c;
    }

    /// <summary>A cloud puff of three lumps, lit from the top.</summary>
    private static Canvas32 Smoke()
    {
        var c = new Canvas32(S, S);
        var puff = Shape.Union(Shape.Circle(M - 20, M + 8, 30), Shape.Circle(M + 20, M + 10, 28), Shape.Circle(M, M - 14, 34));
        c.FillSoft(puff.Grow(2), Rgba.Hex("#E3E3E3"), 6);
        c.Fill(puff.Grow(-6), Paints.Vertical(Rgba.White, Rgba.Hex("#ECECEC"), M - 48, M + 40));
        return c;
    }

    /// <summary>A faceted splinter of a burst piece.</summary>
    private static Canvas32 Shard()
    {
        var c = new Canvas32(S, S);
        var shard = Shape.Polygon([new(M - 30, M + 40), new(M - 8, M - 46), new(M + 36, M - 6), new(M + 18, M + 36)]);
        c.Fill(shard.Grow(5), Rgba.Hex("#A8A8A8"));
        c.Fill(shard, Rgba.Hex("#E8E8E8"));
        c.Fill(Shape.Polygon([new(M - 8, M - 46), new(M + 36, M - 6), new(M + 4, M + 2)]), Rgba.White, 1f, atop: true);
        return c;
    }

    /// <summary>A long light beam, brightest in the middle, for level-up flashes.</summary>
    private static Canvas32 Ray()
    {
        var c = new Canvas32(32, 256);
        var beam = Shape.Ellipse(16, 128, 10, 126);
        c.Fill(beam, (x, y) => Rgba.White.WithAlpha(Math.Clamp(1f - MathF.Abs(y - 128) / 128f, 0, 1)));
        return c;
    }

    /// <summary>A paper strip, white to take any colour.</summary>
    private static Canvas32 Confetti()
    {
        var c = new Canvas32(64, 32);
        c.Fill(Shape.RoundRect(4, 6, 56, 20, 5), Rgba.White);
        c.Fill(Shape.RoundRect(4, 20, 56, 6, 3), Rgba.Hex("#D6D6D6"), 1f, atop: true);
        return c;
    }

    /// <summary>A grey chip of broken rock with a darker outline.</summary>
    private static Canvas32 Chip()
    {
        var c = new Canvas32(S, S);
        var chip = Shape.Polygon([new(M - 40, M + 10), new(M - 20, M - 34), new(M + 26, M - 38), new(M + 42, M + 4), new(M + 14, M + 36), new(M - 26, M + 34)]);
        c.Embossed(chip, Rgba.Hex("#A99F94"), Rgba.Hex("#4E463E"), 6, 12);
        c.Fill(Shape.Segment(M - 12, M - 10, M + 14, M + 8, 3), Rgba.Hex("#6F665C"), 0.8f, atop: true);
        return c;
    }

    /// <summary>A short wooden plank splinter.</summary>
    private static Canvas32 Plank()
    {
        var c = new Canvas32(S, 64);
        var plank = Shape.Polygon([new(10, 18), new(112, 12), new(118, 40), new(16, 50)]);
        c.Embossed(plank, Rgba.Hex("#C98B4C"), Rgba.Hex("#5E3714"), 5, 8);
        c.Fill(Shape.Segment(26, 30, 100, 26, 2.5f), Rgba.Hex("#8C5527"), 0.8f, atop: true);
        return c;
    }

    /// <summary>A small green leaf with its vein.</summary>
    private static Canvas32 Leaf()
    {
        var c = new Canvas32(S, S);
        var leaf = Shape.Leaf(new Vector2(M - 40, M + 40), new Vector2(M + 42, M - 42), 46);
        ArtBrush.Part(c, leaf, Rgba.Hex("#6CC24A"), 5, Rgba.Hex("#2C6A1A"));
        c.Fill(Shape.Segment(M - 34, M + 34, M + 30, M - 30, 3), Rgba.Hex("#3F8A28"), 0.9f, atop: true);
        return c;
    }
}
