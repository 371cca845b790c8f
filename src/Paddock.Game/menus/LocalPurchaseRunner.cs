namespace Paddock.Game;

/// <summary>Runs the local purchase service's later frames; kept across scenes like the service itself.</summary>
public sealed class LocalPurchaseRunner : MonoSingleton<LocalPurchaseRunner>
{
}
