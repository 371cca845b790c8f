namespace Paddock.Engine.Scenes;

/// <summary>
/// The scenes by name and their loading. Activating a scene tears the old one down (its objects are
/// disabled, then destroyed; kept objects stay) before the new scene's builder creates its objects.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Loading progress added each frame, so a load takes a couple of frames like a real one.</summary>
    private const float ProgressPerFrame = 0.45f;

    private readonly GameHost _host;
    private readonly Dictionary<string, Action> _builders = new();
    private readonly List<SceneLoad> _loads = new();

    public string ActiveSceneName { get; private set; } = "";
    /// <summary>Raised with the new scene's name as its activation begins, before the old scene is torn down.</summary>
    public event Action<string>? SceneActivating;
    /// <summary>Raised with the old scene's name before its objects are torn down.</summary>
    public event Action<string>? SceneUnloading;
    /// <summary>Raised with the new scene's name after its builder ran.</summary>
    public event Action<string>? SceneLoaded;

    internal SceneManager(GameHost host) => _host = host;

    public void Register(string name, Action build) => _builders[name] = build;

    public bool Has(string nameOrPath) => _builders.ContainsKey(Normalize(nameOrPath));

    /// <summary>"Scenes/1_Lobby" and "1_Lobby" name the same scene; other slashes are part of a name ("Gallery/Effects").</summary>
    private static string Normalize(string nameOrPath)
    {
        const string folder = "Scenes/";
        return nameOrPath.StartsWith(folder, StringComparison.Ordinal) ? nameOrPath[folder.Length..] : nameOrPath;
    }

    public SceneLoad LoadAsync(string nameOrPath)
    {
        var name = Normalize(nameOrPath);
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{nameOrPath}'.");
        var load = new SceneLoad(name);
        _loads.Add(load);
        return load;
    }

    /// <summary>Switches at once (the first scene of a run, or tests).</summary>
    public void LoadNow(string nameOrPath)
    {
        var name = Normalize(nameOrPath);
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{nameOrPath}'.");
        Activate(name);
    }

    internal void Process()
    {
        if (_loads.Count == 0) return;
        var load = _loads[0];
        if (load.Progress < 0.9f)
        {
            load.Progress = Math.Min(0.9f, load.Progress + ProgressPerFrame);
            return;
        }
        if (!load.AllowSceneActivation) return;
        _loads.RemoveAt(0);
        Activate(load.SceneName);
        load.Complete();
    }

    /// <summary>Rounds of teardown, in case what a departing object makes on its way out makes more.</summary>
    private const int TeardownPasses = 8;

    /// <summary>Objects made while the old scene goes (in OnDisable or OnDestroy) belong to it too.</summary>
    private void TearDown()
    {
        for (int pass = 0; pass < TeardownPasses; pass++)
        {
            var doomed = _host.Objects.Roots.Where(r => !r.IsPersistent).ToList();
            if (doomed.Count == 0) return;
            foreach (var go in doomed) go.SetActive(false);
            foreach (var go in doomed) GameObject.DestroyImmediate(go);
            _host.Lifecycle.RunDestructions();
        }
        var left = _host.Objects.Roots.Count(r => !r.IsPersistent);
        if (left > 0) Log.Warning($"Scene teardown: {left} objects were still being made on the way out; they stay.");
    }

    private void Activate(string name)
    {
        SceneActivating?.Invoke(name);
        if (ActiveSceneName != "") SceneUnloading?.Invoke(ActiveSceneName);
        TearDown();
        ActiveSceneName = name;
        _builders[name]();
        SceneLoaded?.Invoke(name);
    }
}
