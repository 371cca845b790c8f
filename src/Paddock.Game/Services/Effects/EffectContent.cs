/*
 * Describes every effect as a list of EffectLayer records and turns those lists into templates for
 * the effect manager. Templates walks the Effect enum, fetches each list from Layers and wraps it
 * in a factory that calls Build. Build creates one object with an EffectPlayer and attaches the
 * layers in list order. DurationOf reads the same lists, so the waiting time follows any change to
 * a recipe. Flash, Ring and Sparks are the shared building blocks, and the remaining methods each
 * compose one effect or a family of them.
 */
using System.Numerics;
using Paddock.Engine;
using static Paddock.Game.Services.Effects.EffectManager;
using Paddock.Game.Core.Art;

namespace Paddock.Game.Services.Effects;

/// <summary>
/// The effect manager's templates: every effect its own mix of particle layers, in world units
/// (a board cell is 1.5 units). An effect lasts until its last particle has faded.
/// </summary>
public static class EffectContent
{
    private static readonly Color Gold = Color.FromHex("#FFD23F");
    private static readonly Color Cyan = Color.FromHex("#5CE1E6");
    private static readonly Color Cream = Color.FromHex("#FFF6E0");
    private static readonly Color Pink = Color.FromHex("#FF7BB5");
    private static readonly Color Dust = Color.FromHex("#D8C3A0");
    private static readonly Color Orange = Color.FromHex("#FF9A3C");
    /// <summary>
    /// Static fields initialise in textual order, so this array must stay below Gold, Pink and
    /// Cyan, or it would copy unset colours. Fireworks and RanchLevelUp pick by index, so the order
    /// of entries shows on screen.
    /// </summary>
    private static readonly Color[] Party = [Gold, Pink, Cyan, Color.FromHex("#7BD66B"), Color.FromHex("#B58CFF")];
    /// <summary>
    /// The strong pull for solid things such as coins, planks and chips. Layers that should float
    /// or sink slowly set a weaker or upward value of their own.
    /// </summary>
    private static readonly Vector2 Fall = new(0, -9f);

    public static IEnumerable<(string name, Template template)> Templates()
    {
        // Every enum member gets a template, even one without its own recipe, because Layers has a
        // fallback.
        foreach (var effect in Enum.GetValues<Effect>())
        {
            var name = effect.ToString();
            // Evaluated once per effect and captured by the factory, so all copies built from a
            // template share the same records.
            var layers = Layers(effect);
            yield return (name, new Template(name, () => Build(name, layers)));
        }
    }

    /// <summary>How long the pool waits before an effect's copy goes back.</summary>
    public static float DurationOf(Effect effect) => Layers(effect).Max(l => l.LastsFor);

    /// <summary>
    /// Needs at least one layer: Max throws on an empty list, and the first entry is addressed
    /// directly below.
    /// </summary>
    private static GameObject Build(string name, IReadOnlyList<EffectLayer> layers)
    {
        var go = new GameObject(name);
        var player = go.AddComponent<EffectPlayer>();
        // Components are added in list order, so entry 0 of the player is the first layer of the
        // recipe, which the last step here relies on. Each delay is stored beside its layer.
        for (int i = 0; i < layers.Count; i++) player.layers.Add((layers[i].AddTo(go, i), layers[i].Delay));
        // The layer that finishes last decides, wherever it stands in the list.
        player.Duration = layers.Max(l => l.LastsFor);
        // The first layer carries the whole effect's duration: it is the one the pool waits for.
        player.layers[0].layer.Duration = player.Duration;
        return go;
    }

    /// <summary>
    /// The explosion range turns into a level by subtraction: FX_Explosion_1 gives 1 and
    /// FX_Explosion_8 gives 8. This needs the eight members to be consecutive in the enum. Anything
    /// unlisted falls to a plain white flash, so the result is never empty, as Build and DurationOf
    /// require.
    /// </summary>
    public static IReadOnlyList<EffectLayer> Layers(Effect effect) => effect switch
    {
        Effect.FX_fireworks => Fireworks(),
        Effect.FX_Coin_collect => Collect(SpriteKeys.IconCoin, Gold),
        Effect.FX_Jem_collect => Collect(SpriteKeys.IconJewel, Cyan),
        Effect.FX_Smoke => [Flash(Color.White.WithAlpha(0.6f), 1.2f), new EffectLayer
        {
            Sprite = EffectSpriteKeys.Smoke, Count = 9, Life = 1.1f, SpeedMin = 0.5f, SpeedMax = 1.3f, Drag = 1.8f,
            Gravity = new Vector2(0, 0.7f), SizeMin = 0.6f, SizeMax = 0.95f, EndSize = 2.3f, Spin = 40,
            Start = new Color(0.96f, 0.96f, 0.96f, 0.85f),
        }],
        Effect.FX_UICoin => UiBurst(SpriteKeys.IconCoin, Gold),
        Effect.FX_UIJem => UiBurst(SpriteKeys.IconJewel, Cyan),
        Effect.FX_UIObj => UiBurst(EffectSpriteKeys.Star, Cream),
        Effect.FX_Obj_collect => ObjCollect(),
        Effect.FX_HouseSpawn => HouseSpawn(),
        Effect.FX_AnimalSpawn => AnimalSpawn(),
        Effect.explosion => Explosion(),
        Effect.FX_BlockCrush => BlockCrush(),
        Effect.FX_Explosion_obstacle => ObstacleExplosion(),
        Effect.FX_ItemGlow => ItemGlow(),
        Effect.FX_RanchLevelUp => RanchLevelUp(),
        Effect.FX_RanchLevelUpFlash => RanchLevelUpFlash(),
        >= Effect.FX_Explosion_1 and <= Effect.FX_Explosion_8 => PieceExplosion(effect - Effect.FX_Explosion_1 + 1),
        _ => [Flash(Color.White, 1f)],
    };

    /// <summary>
    /// A single sprite with no speed of its own. Equal minimum and maximum make its size exact
    /// instead of random, and the end size is the same for every flash. There is no offset
    /// parameter; a caller that needs one adds it with a record copy, as Fireworks does.
    /// </summary>
    private static EffectLayer Flash(Color colour, float size, float delay = 0, float life = 0.25f) => new()
    {
        Sprite = EffectSpriteKeys.Flash, Count = 1, Life = life, Delay = delay, SizeMin = size, SizeMax = size, EndSize = 1.7f, Spin = 0,
        RandomRotation = false, Start = colour,
    };

    /// <summary>
    /// Built like Flash, but the caller chooses the end size through grow, so each effect decides
    /// how wide its ring opens.
    /// </summary>
    private static EffectLayer Ring(Color colour, float size, float grow, float delay = 0, float life = 0.4f) => new()
    {
        Sprite = EffectSpriteKeys.Ring, Count = 1, Life = life, Delay = delay, SizeMin = size, SizeMax = size, EndSize = grow, Spin = 0,
        RandomRotation = false, Start = colour,
    };

    /// <summary>
    /// The given speed is the upper limit and half of it the lower, so 5 yields sparks between 2.5
    /// and 5. Life is fixed at 0.7 seconds, which makes the sparks the longest part of some short
    /// effects.
    /// </summary>
    private static EffectLayer Sparks(Color colour, int count, float speed, float delay = 0, Vector2 offset = default) => new()
    {
        Sprite = EffectSpriteKeys.Spark, Count = count, Life = 0.7f, Delay = delay, Offset = offset, SpeedMin = speed * 0.5f, SpeedMax = speed,
        Drag = 2.5f, Gravity = new Vector2(0, -1.5f), SizeMin = 0.2f, SizeMax = 0.34f, EndSize = 0.3f, Start = colour,
    };

    /// <summary>
    /// Three bursts at left, right and top centre, each made of a flash, stars and white sparks,
    /// nine layers in all.
    /// </summary>
    private static IReadOnlyList<EffectLayer> Fireworks()
    {
        var layers = new List<EffectLayer>();
        Vector2[] spots = [new(-1.3f, 1.6f), new(1.4f, 2.2f), new(0f, 3.0f)];
        for (int i = 0; i < spots.Length; i++)
        {
            // Bursts start at 0, 0.25 and 0.5 seconds.
            float delay = 0.25f * i;
            // Steps through the palette by two: indexes 0, 2 and 4 give gold, cyan and the fifth
            // entry, so no two bursts share a colour. The remainder keeps the index valid if more
            // spots are added.
            var colour = Party[i * 2 % Party.Length];
            layers.Add(Flash(colour.WithAlpha(0.9f), 1.3f, delay) with { Offset = spots[i] });
            layers.Add(new EffectLayer
            {
                Sprite = EffectSpriteKeys.Star, Count = 26, Delay = delay, Offset = spots[i], Life = 1.0f, SpeedMin = 2.6f, SpeedMax = 4.2f,
                Drag = 2.6f, Gravity = new Vector2(0, -1.8f), SizeMin = 0.2f, SizeMax = 0.32f, EndSize = 0.4f, Start = colour,
            });
            // Sparks trail their burst slightly, at 0.05, 0.3 and 0.55 seconds, and must get the
            // same spot as the flash and stars.
            layers.Add(Sparks(Color.White, 12, 2.5f, delay + 0.05f, spots[i]));
        }
        return layers;
    }

    /// <summary>
    /// Coins and jewels share this recipe and differ in icon and tint. The icons leave in a 110
    /// degree fan around straight up, and with no drag set here the strong pull brings them down
    /// again. They start upright, since random rotation is off, and stay white while the tint goes
    /// to the flash, ring and sparks.
    /// </summary>
    private static IReadOnlyList<EffectLayer> Collect(string icon, Color colour) =>
    [
        Flash(colour.WithAlpha(0.8f), 1.2f),
        Ring(colour, 0.6f, 3.2f),
        new EffectLayer
        {
            Sprite = icon, Count = 9, Life = 0.85f, SpeedMin = 3.5f, SpeedMax = 5.5f, Direction = 90, Spread = 110, Gravity = Fall,
            SizeMin = 0.45f, SizeMax = 0.6f, Spin = 200, RandomRotation = false, Start = Color.White,
        },
        Sparks(colour, 14, 3.5f),
    ];

    /// <summary>
    /// A smaller, quicker relative of Collect with no flash and no gravity set; high drag brakes
    /// the icons near their origin. The icons live 0.5 seconds but the sparks 0.7, so shortening
    /// the icons alone does not end the effect sooner.
    /// </summary>
    private static IReadOnlyList<EffectLayer> UiBurst(string icon, Color colour) =>
    [
        Ring(colour, 0.5f, 3f, life: 0.35f),
        new EffectLayer
        {
            Sprite = icon, Count = 7, Life = 0.5f, SpeedMin = 1.8f, SpeedMax = 3f, Drag = 3.5f, SizeMin = 0.3f, SizeMax = 0.42f, EndSize = 0.5f,
            Spin = 120, RandomRotation = false, Start = Color.White,
        },
        Sparks(colour, 10, 2.8f),
    ];

    /// <summary>
    /// Stars are pulled down while the few hearts get a slight upward pull, so the two groups
    /// separate as they fade. Both live 0.9 seconds and end together.
    /// </summary>
    private static IReadOnlyList<EffectLayer> ObjCollect() =>
    [
        Flash(Cream, 1.4f),
        new EffectLayer
        {
            Sprite = EffectSpriteKeys.Star, Count = 14, Life = 0.9f, SpeedMin = 2f, SpeedMax = 3.6f, Direction = 90, Spread = 120,
            Drag = 1.2f, Gravity = new Vector2(0, -2.5f), SizeMin = 0.24f, SizeMax = 0.38f, EndSize = 0.5f, Start = Gold,
        },
        new EffectLayer
        {
            Sprite = SpriteKeys.IconHeart, Count = 4, Life = 0.9f, SpeedMin = 1.2f, SpeedMax = 2f, Direction = 90, Spread = 70,
            Drag = 1f, Gravity = new Vector2(0, 0.8f), SizeMin = 0.3f, SizeMax = 0.42f, Spin = 30, RandomRotation = false, Start = Color.White,
        },
    ];

    /// <summary>
    /// Dust and planks start at once, the flash follows at 0.05 seconds and the stars at 0.1, so
    /// the stars appear out of the dust.
    /// </summary>
    private static IReadOnlyList<EffectLayer> HouseSpawn()
    {
        // Called with 10 and 170 degrees, it sends one low puff to each side. The offset starts
        // them 0.4 units below the centre, near the foot of the house.
        EffectLayer Puffs(float direction) => new()
        {
            Sprite = EffectSpriteKeys.Smoke, Count = 5, Life = 0.8f, Offset = new Vector2(0, -0.4f), SpeedMin = 1.6f, SpeedMax = 2.6f,
            Direction = direction, Spread = 40, Drag = 3f, SizeMin = 0.45f, SizeMax = 0.7f, EndSize = 1.9f, Spin = 40, Start = Dust,
        };
        return
        [
            Puffs(10), Puffs(170),
            new EffectLayer
            {
                Sprite = EffectSpriteKeys.Plank, Count = 6, Life = 0.8f, SpeedMin = 3f, SpeedMax = 4.5f, Direction = 90, Spread = 120,
                Gravity = Fall, SizeMin = 0.3f, SizeMax = 0.42f, Spin = 400, Start = Color.White,
            },
            Flash(Cream, 1.6f, 0.05f),
            new EffectLayer
            {
                Sprite = EffectSpriteKeys.Star, Count = 8, Delay = 0.1f, Life = 0.7f, SpeedMin = 2f, SpeedMax = 3f, Direction = 90, Spread = 160,
                Drag = 2f, SizeMin = 0.22f, SizeMax = 0.32f, EndSize = 0.3f, Start = Gold,
            },
        ];
    }

    /// <summary>
    /// Hearts drift upward and leaves are pulled down. The hearts' life of 1 second is the longest
    /// here and sets the length of the effect.
    /// </summary>
    private static IReadOnlyList<EffectLayer> AnimalSpawn() =>
    [
        Ring(Cream, 0.6f, 2.8f),
        new EffectLayer
        {
            Sprite = SpriteKeys.IconHeart, Count = 5, Life = 1f, SpeedMin = 1.2f, SpeedMax = 2.2f, Direction = 90, Spread = 80, Drag = 1.2f,
            Gravity = new Vector2(0, 0.6f), SizeMin = 0.26f, SizeMax = 0.38f, Spin = 40, RandomRotation = false, Start = Color.White,
        },
        new EffectLayer
        {
            Sprite = EffectSpriteKeys.Leaf, Count = 8, Life = 0.9f, SpeedMin = 2f, SpeedMax = 3.2f, Direction = 90, Spread = 150,
            Drag = 1.5f, Gravity = new Vector2(0, -3f), SizeMin = 0.22f, SizeMax = 0.3f, Spin = 300, Start = Color.White,
        },
    ];

    /// <summary>
    /// Smoke starts 0.08 seconds late, after the flash has appeared, and lives 0.8, so it outlasts
    /// the sparks and ring and decides when the effect is over.
    /// </summary>
    private static IReadOnlyList<EffectLayer> Explosion() =>
    [
        Flash(Color.FromHex("#FFF1B8"), 1.6f),
        Ring(Orange, 0.8f, 3.5f),
        Sparks(Orange, 18, 5f),
        new EffectLayer
        {
            Sprite = EffectSpriteKeys.Smoke, Count = 6, Delay = 0.08f, Life = 0.8f, SpeedMin = 0.6f, SpeedMax = 1.4f, Drag = 2f,
            Gravity = new Vector2(0, 0.8f), SizeMin = 0.5f, SizeMax = 0.8f, EndSize = 2f, Spin = 40, Start = new Color(0.55f, 0.5f, 0.46f, 0.7f),
        },
    ];

    /// <summary>
    /// Kept brief and small: the ring is gone after 0.25 seconds and the shards after 0.45. The
    /// wide spread of 200 degrees lets some shards leave slightly below the horizontal.
    /// </summary>
    private static IReadOnlyList<EffectLayer> BlockCrush() =>
    [
        Ring(Cream, 0.8f, 2.2f, life: 0.25f),
        new EffectLayer
        {
            Sprite = EffectSpriteKeys.Shard, Count = 7, Life = 0.45f, SpeedMin = 2f, SpeedMax = 3.2f, Direction = 90, Spread = 200,
            Gravity = Fall, SizeMin = 0.14f, SizeMax = 0.22f, Spin = 500, Start = Cream,
        },
    ];

    /// <summary>
    /// Takes levels 1 to 8, and both sizes and particle counts grow with the level: shards go from
    /// 9 to 16 and sparks from 7 to 14.
    /// </summary>
    private static IReadOnlyList<EffectLayer> PieceExplosion(int level)
    {
        // The level's colour is used pure for the shards and mixed with white for the ring and
        // sparks, so they stand out against the shards.
        var colour = PieceColors.ForLevel(level);
        // Scales sizes and speeds gently, from 1.08 at level 1 to 1.64 at level 8. The flash
        // therefore grows from about 1.3 to just under 2 units.
        float power = 1f + 0.08f * level;
        var layers = new List<EffectLayer>
        {
            Flash(Color.White.WithAlpha(0.9f), 1.2f * power),
            Ring(Color.Lerp(colour, Color.White, 0.35f), 0.7f, 2.2f * power),
            new()
            {
                // Shards stay within about a cell of their piece: the board is busy enough.
                Sprite = EffectSpriteKeys.Shard, Count = 8 + level, Life = 0.6f, SpeedMin = 2f * power, SpeedMax = 3.4f * power,
                Gravity = new Vector2(0, -6f), Drag = 1.6f, SizeMin = 0.2f, SizeMax = 0.34f, Spin = 500, Start = colour,
                End = colour.WithAlpha(0.1f), Hold = 0.45f,
            },
            Sparks(Color.Lerp(colour, Color.White, 0.5f), 6 + level, 2.8f * power),
        };
        // The top levels end in a shower of gold stars: they are worth it.
        if (level >= 6)
            layers.Add(new EffectLayer
            {
                Sprite = EffectSpriteKeys.Star, Count = 4 * (level - 4), Delay = 0.06f, Life = 0.8f, SpeedMin = 2.5f, SpeedMax = 4.5f,
                Drag = 1.8f, Gravity = new Vector2(0, -2f), SizeMin = 0.22f, SizeMax = 0.34f, EndSize = 0.4f, Start = Gold,
            });
        // Levels 1 to 5 return four layers and levels 6 to 8 five, with 8, 12 and 16 stars. The
        // star count reaches zero at level 4, so the threshold cannot drop that far without a new
        // formula. The delayed stars also lengthen the effect from 0.7 to 0.86 seconds.
        return layers;
    }

    /// <summary>
    /// Chips fly out and fall, fading only to 0.3 opacity by the end of their 0.7 seconds, while
    /// the dust rises slowly and lingers until 0.9.
    /// </summary>
    private static IReadOnlyList<EffectLayer> ObstacleExplosion() =>
    [
        Flash(Cream.WithAlpha(0.7f), 1.3f),
        new EffectLayer
        {
            Sprite = EffectSpriteKeys.Chip, Count = 10, Life = 0.7f, SpeedMin = 3f, SpeedMax = 5f, Direction = 90, Spread = 220,
            Gravity = Fall, SizeMin = 0.24f, SizeMax = 0.4f, Spin = 400, Start = Color.White, End = Color.White.WithAlpha(0.3f),
        },
        new EffectLayer
        {
            Sprite = EffectSpriteKeys.Smoke, Count = 6, Life = 0.9f, SpeedMin = 0.8f, SpeedMax = 1.6f, Drag = 2.2f,
            Gravity = new Vector2(0, 0.5f), SizeMin = 0.5f, SizeMax = 0.8f, EndSize = 2f, Spin = 40, Start = Dust.WithAlpha(0.85f),
        },
    ];

    /// <summary>
    /// All three layers live 0.9 seconds with no delay, so the glow fades as one. Raising a single
    /// life would leave that layer alone on screen and keep the copy out of the pool longer.
    /// </summary>
    private static IReadOnlyList<EffectLayer> ItemGlow() =>
    [
        new EffectLayer
        {
            // Written out instead of calling Flash, whose end size is fixed at 1.7; this one uses
            // 2.2 and a longer life.
            Sprite = EffectSpriteKeys.Flash, Count = 1, Life = 0.9f, SizeMin = 1.4f, SizeMax = 1.4f, EndSize = 2.2f, Spin = 0,
            RandomRotation = false, Start = Gold.WithAlpha(0.9f),
        },
        new EffectLayer
        {
            Sprite = EffectSpriteKeys.Ray, Count = 6, Life = 0.9f, SizeMin = 2.2f, SizeMax = 2.8f, EndSize = 1.3f, Spin = 60,
            Start = Color.FromHex("#FFF3B0").WithAlpha(0.8f),
        },
        new EffectLayer
        {
            Sprite = EffectSpriteKeys.Spark, Count = 10, Life = 0.9f, SpeedMin = 0.6f, SpeedMax = 1.4f, Direction = 90, Spread = 180,
            Gravity = new Vector2(0, 1f), SizeMin = 0.16f, SizeMax = 0.28f, Start = Color.White,
        },
    ];

    /// <summary>
    /// Holds only the flying parts: stars, coins and confetti. The light that goes with a level-up
    /// is a separate effect, built by RanchLevelUpFlash.
    /// </summary>
    private static IReadOnlyList<EffectLayer> RanchLevelUp()
    {
        var layers = new List<EffectLayer>
        {
            new()
            {
                // A narrow 60 degree fan at high speed makes a fountain, and the pull is a little
                // weaker than Fall, so the stars hang longer than the coins.
                Sprite = EffectSpriteKeys.Star, Count = 16, Life = 1.1f, SpeedMin = 4f, SpeedMax = 6f, Direction = 90, Spread = 60,
                Gravity = new Vector2(0, -7f), SizeMin = 0.26f, SizeMax = 0.4f, Start = Gold,
            },
            new()
            {
                Sprite = SpriteKeys.IconCoin, Count = 6, Delay = 0.1f, Life = 1f, SpeedMin = 3.5f, SpeedMax = 5f, Direction = 90, Spread = 70,
                Gravity = Fall, SizeMin = 0.4f, SizeMax = 0.5f, Spin = 200, RandomRotation = false, Start = Color.White,
            },
        };
        // One layer per colour, because a layer has a single start colour; five colours with five
        // pieces each make 25. The delays run from 0 to 0.2 seconds, so the last confetti ends at
        // 1.4, later than the stars and coins at 1.1. Another palette entry would lengthen the
        // effect by 0.05.
        for (int i = 0; i < Party.Length; i++)
            layers.Add(new EffectLayer
            {
                Sprite = EffectSpriteKeys.Confetti, Count = 5, Delay = 0.05f * i, Life = 1.2f, SpeedMin = 3f, SpeedMax = 5f, Direction = 90,
                Spread = 100, Drag = 1.5f, Gravity = new Vector2(0, -3f), SizeMin = 0.22f, SizeMax = 0.3f, Spin = 600, Start = Party[i],
            });
        return layers;
    }

    /// <summary>
    /// Sets no speeds, so the light stays centred on its spot. The lives are staggered: the flash
    /// goes first at 0.4 seconds, then the ring at 0.5, and the rays last at 0.6.
    /// </summary>
    private static IReadOnlyList<EffectLayer> RanchLevelUpFlash() =>
    [
        Flash(Color.White, 2.4f, life: 0.4f),
        new EffectLayer
        {
            Sprite = EffectSpriteKeys.Ray, Count = 8, Life = 0.6f, SizeMin = 3f, SizeMax = 3.8f, EndSize = 1.4f, Spin = 30,
            Start = Color.FromHex("#FFF8D6").WithAlpha(0.9f),
        },
        Ring(Color.White, 1f, 4f, life: 0.5f),
    ];
}
