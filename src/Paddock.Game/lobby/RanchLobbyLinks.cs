using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>
/// Where the ranches, plots and the base house meet the lobby's HUD and camera: the lobby sets these
/// when it starts; the defaults let a ranch scene run alone (previews, tests).
/// </summary>
public static class RanchLobbyLinks
{
    /// <summary>True while no lobby menu is open (the lobby menu state is none).</summary>
    public static Func<bool> IsMenuFree = () => _menu == "none";

    /// <summary>Sets the lobby menu state by its member name ("none", "baseHouse").</summary>
    public static Action<string> SetMenuState = state => _menu = state;

    /// <summary>Opens the collection page on a kind's variations.</summary>
    public static Action<string>? OpenCollection;

    private static string _menu = "none";

    public static void Reset()
    {
        _menu = "none";
        IsMenuFree = () => _menu == "none";
        SetMenuState = state => _menu = state;
        OpenCollection = null;
    }

    /// <summary>Glides the main camera to a point (its z kept) while the camera is locked.</summary>
    public static void MoveCamera(Vector3 target, float seconds)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        GameManager.isLockCamera = true;
        var t = camera.Transform;
        t.KillTweens();
        t.TweenPosition(new Vector3(target.X, target.Y, t.Position.Z), seconds).SetEase(Ease.OutQuint)
            .OnComplete(() => GameManager.isLockCamera = false);
    }
}
