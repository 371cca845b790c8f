using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Lobby.Map;

namespace Paddock.Game.Lobby.Map;

/// <summary>
/// Keeps something that stands on the map (a menu of buttons) at one size on screen whatever the camera's
/// zoom: its scale follows the main camera's view size, so zoomed out it stays readable and easy to tap.
/// Put it on a holder; the object inside may still pop in and shrink away by its own scale.
/// </summary>
public sealed class KeepScreenSize : Behaviour
{
    /// <summary>The camera view size at which the holder's authored scale is the one shown.</summary>
    public float referenceSize = CameraMover.PlaySize;

    private Vector3 _restScale = Vector3.One;

    protected override void Awake() => _restScale = Transform.LocalScale;

    // After the camera's zoom of this frame, which tweens and the camera mover apply before.
    protected override void LateUpdate() => Apply();

    /// <summary>Sets the scale for the camera's size now.</summary>
    public void Apply()
    {
        if (Camera.Main is not { } camera || referenceSize <= 0) return;
        float k = camera.OrthographicSize / referenceSize;
        Transform.LocalScale = new Vector3(_restScale.X * k, _restScale.Y * k, _restScale.Z);
    }
}
