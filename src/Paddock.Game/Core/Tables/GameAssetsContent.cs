namespace Paddock.Game.Core.Tables;

/// <summary>
/// What the scene editor would have set on the asset registry: the app's own content first (set once
/// at start-up by the app, which knows every subsystem), then the fillers subsystems add.
/// </summary>
public static class GameAssetsContent
{
    /// <summary>Extra fillers added by subsystems' content (run in registration order after the core ones).</summary>
    private static readonly List<Action<GameAssets>> Fillers = new();

    private static Action<GameAssets>? _core;

    /// <summary>The app's own content: managers, popups and every subsystem's templates.</summary>
    public static void SetCoreFiller(Action<GameAssets> filler) => _core = filler;

    public static void AddFiller(Action<GameAssets> filler)
    {
        if (!Fillers.Contains(filler)) Fillers.Add(filler);
    }

    public static void Fill(GameAssets assets)
    {
        _core?.Invoke(assets);
        foreach (var filler in Fillers) filler(assets);
    }
}
