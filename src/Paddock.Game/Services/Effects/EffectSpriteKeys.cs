namespace Paddock.Game.Services.Effects;

/// <summary>
/// Sprite keys of the particle effects. White ones are tinted by their particles' colours; the chip,
/// plank and leaf keep their own colours. The coin, jewel and heart icons serve as particles too.
/// </summary>
public static class EffectSpriteKeys
{
    public const string Spark = "FX/Spark";
    public const string Star = "FX/Star";
    public const string Smoke = "FX/Smoke";
    public const string Ring = "FX/Ring";
    public const string Flash = "FX/Flash";
    public const string Shard = "FX/Shard";
    public const string Ray = "FX/Ray";
    public const string Confetti = "FX/Confetti";
    public const string Chip = "FX/Chip";
    public const string Plank = "FX/Plank";
    public const string Leaf = "FX/Leaf";

    public static readonly string[] All = [Spark, Star, Smoke, Ring, Flash, Shard, Ray, Confetti, Chip, Plank, Leaf];
}
