using Paddock.Engine;

namespace Paddock.Game;

internal static class GameObjectDestroyExtensions
{
    /// <summary>Destroyed, or about to be at the end of this frame.</summary>
    public static bool DestroyRequested(this GameObject go) => go.IsDestroyed || go.IsDestroyPending;
}
