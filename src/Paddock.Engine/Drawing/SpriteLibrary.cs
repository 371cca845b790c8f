using System.Numerics;

namespace Paddock.Engine.Drawing;

/// <summary>Size and pivot of a sprite known by key; the pictures themselves live with the renderer.</summary>
public readonly record struct SpriteInfo(int Width, int Height, Vector2 Pivot, float PixelsPerUnit = 100f);

/// <summary>The sprites the game can name. The desktop layer fills it with generated art at start-up.</summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, SpriteInfo> Sprites = new();

    public static void Register(string key, SpriteInfo info) => Sprites[key] = info;

    public static bool TryGet(string key, out SpriteInfo info) => Sprites.TryGetValue(key, out info);

    public static bool Contains(string key) => Sprites.ContainsKey(key);

    public static IEnumerable<string> Keys => Sprites.Keys;

    public static void Clear() => Sprites.Clear();
}
