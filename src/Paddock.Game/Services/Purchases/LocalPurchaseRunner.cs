using Paddock.Game.Core.Startup;

namespace Paddock.Game.Services.Purchases;

/// <summary>Runs the local purchase service's later frames; kept across scenes like the service itself.</summary>
public sealed class LocalPurchaseRunner : MonoSingleton<LocalPurchaseRunner>
{
}
