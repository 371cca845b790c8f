using Paddock.Game.Core.Startup;

namespace Paddock.Game.Services.Ads;

/// <summary>Runs the local advertisement service's timers; kept across scenes like the service itself.</summary>
public sealed class LocalAdRunner : MonoSingleton<LocalAdRunner>
{
}
