using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Map;
using Paddock.Game.Services;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>Where the ranches meet the lobby's other pages and its camera.</summary>
public static class RanchLobbyLinks
{
    /// <summary>Opens the collection page on a kind's variations; set by the collection's owner.</summary>
    public static Action<string>? OpenCollection;

    public static void Reset()
    {
        LobbyUIState.SetUIState(LobbyUIState.UIState.none);
        OpenCollection = null;
    }

    /// <summary>Glides the main camera to a point (its z kept, inside the drag bounds) while the camera is locked.</summary>
    public static void MoveCamera(Vector3 target, float seconds)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        GameManager.isLockCamera = true;
        var t = camera.Transform;
        var end = new Vector3(target.X, target.Y, t.Position.Z);
        // Ending outside the bounds, the camera would snap back at the next touch.
        if (camera.GetComponent<CameraMover>() is { } mover) end = mover.bounds.Clamp(end);
        t.KillTweens();
        t.TweenPosition(end, seconds).SetEase(Ease.OutQuint)
            .OnComplete(() => GameManager.isLockCamera = false);
    }
}
