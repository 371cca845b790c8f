namespace Paddock.Game;

/// <summary>Runs the local advertisement service's timers; kept across scenes like the service itself.</summary>
public sealed class LocalAdRunner : MonoSingleton<LocalAdRunner>
{
}
