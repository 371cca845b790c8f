using Paddock.Engine;

namespace Paddock.Game.Core.Startup;

/// <summary>The creation rules of the game's single-instance managers.</summary>
public static class SingletonRule
{
    /// <summary>A remembered instance still stands for "the live object of this type".</summary>
    public static bool IsUsable(Component? instance) =>
        instance != null && !instance.IsDestroyed && instance.GameObject.BelongsToCurrentHost && instance.GameObject.ActiveInHierarchy;

    /// <summary>
    /// The live instance of T, else a copy of its template (kept across scenes when asked);
    /// the template names the object, as a resource or registry copy would.
    /// </summary>
    public static T Get<T>(ref T? cache, Func<Template?> template, bool keep) where T : Component
    {
        if (IsUsable(cache)) return cache!;
        cache = GameObject.FindObjectOfType<T>();
        if (cache != null) return cache;
        var t = template() ?? throw new InvalidOperationException($"No template for {typeof(T).Name}.");
        var go = t.Instantiate();
        cache = go.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{t.Name}' has no {typeof(T).Name}.");
        if (keep) GameObject.DontDestroyOnLoad(go);
        return cache;
    }
}
