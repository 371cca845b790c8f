using Paddock.Engine;
using Paddock.Game.Widgets;

namespace Paddock.Game.Controls;

/// <summary>
/// The one place the keys' and the gamepad's actions go: to the board or the map while nothing
/// covers them, otherwise to the focus ring of the page or popup on top. It lives across scenes.
/// </summary>
public sealed class KeyRouter : Behaviour
{
    private static KeyRouter? _instance;
    /// <summary>Above every page, popup and the advertisement card.</summary>
    public const int RingSortingOrder = 10000;

    private readonly List<IKeySurface> _surfaces = new();
    public FocusRing ring = null!;
    /// <summary>Tab took the keys from the board or map to the buttons around it.</summary>
    public bool engaged;
    private bool _keysShown;

    public static KeyRouter? i => _instance != null && _instance.IsAlive() && _instance.GameObject.BelongsToCurrentHost ? _instance : null;

    /// <summary>Makes the router for this run (once per host).</summary>
    public static KeyRouter Create()
    {
        if (i is { } existing) return existing;
        var go = GameObject.CreateUI("@KeyRouter");
        go.RectTransform.Stretch();
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<Canvas>().SortingOrder = RingSortingOrder;
        var router = go.AddComponent<KeyRouter>();
        router.ring = FocusRing.Build(go.Transform);
        return router;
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

    /// <summary>The focus ring has the keys: a page is open, there is no board or map, or Tab took them.</summary>
    public bool RingHasKeys => engaged || Surface == null;

    private void Handle(InputAction action)
    {
        var surface = Surface;
        bool ring = engaged || surface == null;
        switch (action)
        {
            case InputAction.Back:
                // The back key answers pages itself (BackKeyCloser), as it did before there were other keys.
                return;
            case InputAction.ToggleSound:
                Shortcuts.ToggleSound();
                return;
            case InputAction.Pause:
                Shortcuts.TogglePause();
                return;
            case InputAction.NextFocus or InputAction.PreviousFocus:
                int by = action == InputAction.NextFocus ? 1 : -1;
                if (!ring)
                {
                    engaged = true;
                    this.ring.focused = null;
                    this.ring.Refresh();
                }
                // Past the last button Tab goes back to the board or the map.
                else if (surface != null && this.ring.AtEnd(by)) engaged = false;
                else if (_keysShown) this.ring.Step(by);
                return;
            case InputAction.MoveUp or InputAction.MoveDown or InputAction.MoveLeft or InputAction.MoveRight when ring:
                // The first press only shows where the focus is.
                if (_keysShown) this.ring.Move(Direction(action));
                return;
            case InputAction.Confirm when ring:
                this.ring.Submit();
                // A button beside the board (an item, say) hands the keys back to the board once pressed.
                if (surface != null) engaged = false;
                return;
            default:
                if (!ring) surface!.OnAction(action);
                return;
        }
    }

    /// <summary>Screen direction of an arrow (Y up).</summary>
    private static System.Numerics.Vector2 Direction(InputAction move) => move switch
    {
        InputAction.MoveUp => new(0, 1),
        InputAction.MoveDown => new(0, -1),
        InputAction.MoveLeft => new(-1, 0),
        _ => new(1, 0),
    };

    protected override void LateUpdate()
    {
        _keysShown = Input.KeysActive && RingHasKeys;
        ring.Show(_keysShown);
    }
}
