using System.Runtime.CompilerServices;

namespace Paddock.Game.Core.Events;

/// <summary>
/// The game's one notification channel. Listeners are called at once, in registration order,
/// on the main thread; nothing is queued. Both maps live for the whole process; neither keeps a listener alive
/// once nothing is registered under it.
/// </summary>
public static class EventManager
{
    // Ordered so that a listener that unregisters and registers again moves to the end, as a
    // fresh registration should; keyed by identity because listeners are objects, not values.
    private static readonly Dictionary<string, OrderedDictionary<object, EventCallback>> m_EventMap =
        new(StringComparer.Ordinal);

    // Only grows while its listener lives; read by UnlistenAll alone. Held weakly: a listener that has
    // left its scene is no longer registered anywhere, and this list alone must not keep it (and its
    // whole scene) alive for the rest of the process.
    private static readonly ConditionalWeakTable<object, List<string>> m_TargetMap = new();

    public static void Listen(string eventId, object target, EventCallback callback)
    {
        if (!m_EventMap.TryGetValue(eventId, out var listeners))
        {
            listeners = new OrderedDictionary<object, EventCallback>(ReferenceEqualityComparer.Instance);
            m_EventMap.Add(eventId, listeners);
        }
        if (!listeners.TryAdd(target, callback))
            return;

        m_TargetMap.GetValue(target, _ => new List<string>()).Add(eventId);
    }

    /// <summary>
    /// Calls every listener of <paramref name="eventId"/>. A failing callback ends this broadcast
    /// and the failure reaches the caller; no copy of the listeners is made.
    /// </summary>
    public static void Broadcast(string eventId, EventParam param = default)
    {
        if (!m_EventMap.TryGetValue(eventId, out var listeners))
            return;
        for (int i = 0; i < listeners.Count; i++)
        {
            var (target, callback) = listeners.GetAt(i);
            callback(eventId, target, param);
        }
    }

    public static void Unlisten(string eventId, object target)
    {
        if (m_EventMap.TryGetValue(eventId, out var listeners))
            listeners.Remove(target);
    }

    /// <summary>Removes every registration of every listener; <paramref name="target"/> does not narrow it.</summary>
    public static void UnlistenAll(object? target)
    {
        foreach (var (listener, ids) in m_TargetMap)
        {
            foreach (string eventId in ids)
                Unlisten(eventId, listener);
        }
    }

    public static bool HasEntry(string eventId) => m_EventMap.ContainsKey(eventId);

    public static bool IsListening(string eventId, object target) =>
        m_EventMap.TryGetValue(eventId, out var listeners) && listeners.ContainsKey(target);

    public static int ListenerCount(string eventId) =>
        m_EventMap.TryGetValue(eventId, out var listeners) ? listeners.Count : 0;

    /// <summary>The identifiers <paramref name="target"/> ever registered for, repeats included.</summary>
    public static IReadOnlyList<string> ListenedIds(object target) =>
        m_TargetMap.TryGetValue(target, out var ids) ? ids : Array.Empty<string>();
}
