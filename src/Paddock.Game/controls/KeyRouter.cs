using Paddock.Engine;

namespace Paddock.Game.Controls;

/// <summary>
/// The one place the keys' and the gamepad's actions go: to the board or the map while nothing
/// covers them, otherwise to the focus ring of the page or popup on top. It lives across scenes.
/// </summary>
public sealed class KeyRouter : Behaviour
{
    private static KeyRouter? _instance;
    private readonly List<IKeySurface> _surfaces = new();

    public static KeyRouter? i => _instance != null && _instance.IsAlive() && _instance.GameObject.BelongsToCurrentHost ? _instance : null;

    /// <summary>Makes the router for this run (once per host).</summary>
    public static KeyRouter Create()
    {
        if (i is { } existing) return existing;
        var go = new GameObject("@KeyRouter");
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<KeyRouter>();
    }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public static void Register(IKeySurface surface)
    {
        var router = i ?? Create();
        router._surfaces.Remove(surface);
        router._surfaces.Add(surface);
    }

    public static void Unregister(IKeySurface surface) => i?._surfaces.Remove(surface);

    /// <summary>The surface the keys move now: the last one opened that takes them.</summary>
    public IKeySurface? Surface
    {
        get
        {
            for (int k = _surfaces.Count - 1; k >= 0; k--)
                if (_surfaces[k].TakesKeys) return _surfaces[k];
            return null;
        }
    }

    /// <summary>A page or popup is open over the scene (the scene's own HUD does not count).</summary>
    public static bool PageOpen => BackKeyCloser.Topmost() is { layer: >= BackKeyCloser.PageLayer };

    protected override void Update()
    {
        if (!GameHost.Current!.Actions.AnyPressed) return;
        foreach (var action in Actions)
        {
            if (!Input.ActionPressed(action)) continue;
            Handle(action);
        }
    }

    private static readonly InputAction[] Actions = Enum.GetValues<InputAction>();

    private void Handle(InputAction action)
    {
        switch (action)
        {
            case InputAction.Back:
                // The back key answers pages itself (BackKeyCloser), as it did before there were other keys.
                return;
            default:
                Surface?.OnAction(action);
                return;
        }
    }
}
