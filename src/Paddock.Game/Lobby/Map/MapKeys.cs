using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Controls;
using Paddock.Game.Services;
using Paddock.Game.TutorialKit;

namespace Paddock.Game.Lobby.Map;

/// <summary>
/// The lobby's map under the keys: a held arrow (or the stick) slides it, + and - (the shoulder
/// buttons) zoom as the wheel does. Tab takes the keys to the houses, plots and buttons on screen.
/// </summary>
public sealed class MapKeys : Behaviour, IKeySurface
{
    /// <summary>Screen heights per second a held arrow slides the map.</summary>
    public const float PanScreensPerSecond = 0.6f;

    public CameraMover mover = null!;

    protected override void OnEnable() => KeyRouter.Register(this);

    protected override void OnDisable() => KeyRouter.Unregister(this);

    /// <summary>A lesson locks the map; its keys go to what the lesson points at.</summary>
    public bool TakesKeys => mover.IsAlive() && mover.mainCamera != null && !KeyRouter.PageOpen && !GameManager.isTutorial
        && !TutorialDialogue.IsShown;

    public void OnAction(InputAction action)
    {
        if (action == InputAction.ZoomIn) mover.Zoom(1f);
        else if (action == InputAction.ZoomOut) mover.Zoom(-1f);
    }

    protected override void Update()
    {
        var router = KeyRouter.i;
        if (router == null || router.RingHasKeys || router.Surface != (IKeySurface)this) return;
        var d = Vector2.Zero;
        if (Input.ActionHeld(InputAction.MoveUp)) d.Y += 1;
        if (Input.ActionHeld(InputAction.MoveDown)) d.Y -= 1;
        if (Input.ActionHeld(InputAction.MoveLeft)) d.X -= 1;
        if (Input.ActionHeld(InputAction.MoveRight)) d.X += 1;
        if (d == Vector2.Zero) return;
        float screen = 2f * mover.mainCamera!.OrthographicSize;
        mover.Pan(Vector2.Normalize(d) * screen * PanScreensPerSecond * Time.UnscaledDeltaTime);
    }
}
