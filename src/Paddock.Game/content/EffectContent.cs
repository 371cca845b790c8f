/*
 * Turns each member of the effect enum into a named template whose factory calls Build. Build
 * starts from one shared spark burst, then picks colours and motion by matching the effect's name,
 * so renaming an enum member can change its look.
 */
using Paddock.Engine;

namespace Paddock.Game;

/// <summary>The particle templates of the effect manager: short bursts tinted per effect.</summary>
public static class EffectContent
{
    private static readonly Color Gold = Color.FromHex("#FFD23F");
    private static readonly Color Cyan = Color.FromHex("#5CE1E6");
    private static readonly Color Cream = Color.FromHex("#FFF6E0");

    public static IEnumerable<(string name, Template template)> Templates()
    {
        foreach (var effect in Enum.GetValues<EffectManager.Effect>())
        {
            var name = effect.ToString();
            yield return (name, new Template(name, () => Build(name)));
        }
    }

    private static GameObject Build(string name)
    {
        var go = new GameObject(name);
        var p = go.AddComponent<ParticleEffect>();
        p.SpriteKey = "FX/Spark";
        p.SortingLayer = "Effect";
        p.Duration = 0.8f;
        p.Burst = 14;
        p.Lifetime = 0.6f;
        p.SpeedMin = 1.5f;
        p.SpeedMax = 4f;
        p.SizeMin = 0.12f;
        p.SizeMax = 0.3f;
        p.Gravity = new System.Numerics.Vector2(0, -6f);
        p.StartColor = Cream;
        p.EndColor = Cream.WithAlpha(0);
        // The first matching branch wins, and a name that matches none keeps the cream defaults
        // set above.
        if (name.Contains("Coin")) { p.StartColor = Gold; p.EndColor = Gold.WithAlpha(0); }
        else if (name.Contains("Jem")) { p.StartColor = Cyan; p.EndColor = Cyan.WithAlpha(0); }
        else if (name == "FX_Smoke") { p.StartColor = new Color(1, 1, 1, 0.8f); p.Gravity = new System.Numerics.Vector2(0, 1f); p.SpeedMax = 1.5f; }
        else if (name.StartsWith("FX_Explosion_") && int.TryParse(name["FX_Explosion_".Length..], out int level))
        {
            // Higher levels burst larger: "FX_Explosion_3" takes the level 3 colour and 10 + 3 * 2
            // = 16 particles.
            var c = PieceColors.ForLevel(level);
            p.StartColor = c;
            p.EndColor = c.WithAlpha(0);
            p.Burst = 10 + level * 2;
        }
        else if (name == "FX_fireworks") { p.Burst = 40; p.Duration = 1.5f; p.Lifetime = 1.2f; p.SpeedMax = 7f; p.StartColor = Gold; }
        return go;
    }
}
