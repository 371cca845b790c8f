using System.Collections.Concurrent;
using System.Reflection;

namespace Paddock.Engine.Objects;

/// <summary>Which component types have per-frame reactions of their own, worked out once per type.</summary>
internal static class FrameCalls
{
    private static readonly ConcurrentDictionary<Type, bool> HasUpdateByType = new();

    /// <summary>True when the type overrides Update or LateUpdate.</summary>
    public static bool HasUpdate(Type type) => HasUpdateByType.GetOrAdd(type, t => Overrides(t, "Update") || Overrides(t, "LateUpdate"));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
