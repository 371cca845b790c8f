namespace Paddock.Game.Services;

/// <summary>
/// The app-services dependency check. On the desktop there is nothing to install, so the check
/// reports the services as available; tests can replace it.
/// </summary>
public static class AppServices
{
    public static Func<Task<AppServicesStatus>> CheckDependencies { get; set; } = () => Task.FromResult(AppServicesStatus.Available);
}
