using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Services;

namespace Paddock.Game.Lobby.Map;

/// <summary>
/// The lobby camera: zooms in when the lobby opens, then follows a dragging finger so the map point
/// first touched stays under it, within bounds that hold every plot (a glide to a plot never leaves the camera
/// where the next touch would snap it back). The mouse wheel eases the zoom between the two view sizes.
/// </summary>
public class CameraMover : Behaviour
{
    public const float MinX = -10.25f, MaxX = 10.25f, MinY = -10.5f, MaxY = 8.5f, Z = -10f;
    public const float StartSize = 16f, PlaySize = 12f;
    /// <summary>View size change per wheel notch.</summary>
    public const float WheelStep = 1f;
    /// <summary>How long a wheel notch takes to reach its size.</summary>
    public const float WheelSeconds = 0.2f;

    public Camera? mainCamera;
    public Vector3 originPos;
    public Vector3 dPos;
    public Vector3 dPosOld;
    public bool nowDrag;
    public float sensitivity = 0.1f;
    public Vector3 touchPos, oldPos;

    /// <summary>The drag bounds: the map's, widened by the lobby to every plot its area table holds.</summary>
    public CameraBounds bounds = CameraBounds.Map;

    private Tween? _zoom;
    /// <summary>The size the running wheel zoom heads for; null while no wheel zoom runs.</summary>
    private float? _wheelTarget;
    /// <summary>The map point under the finger when it went down, while that press lasts.</summary>
    private Vector3? _pressPoint;
    /// <summary>The press began on the HUD or a page: that gesture works their buttons and leaves the map alone.</summary>
    private bool _pressOnScreenUi;

    protected override void Awake() => mainCamera ??= GameObject.GetComponent<Camera>();

    public void InitializeCamera()
    {
        GameManager.isLockCamera = true;
        if (mainCamera != null) mainCamera.OrthographicSize = StartSize;
    }

    public void StartingAction()
    {
        GameManager.isLockCamera = false;
        if (mainCamera == null) return;
        _zoom = mainCamera.TweenOrthographicSize(PlaySize, 2f).SetEase(Ease.OutQuint);
    }

    // After every other script of the frame, so a touch handler at the lift still sees this gesture's drag flag.
    protected override void LateUpdate()
    {
        if (GameManager.isLockCamera || GameManager.isTutorial)
        {
            nowDrag = false;
            return;
        }
        WheelZoom();
        if (Input.PointerDown) _pressOnScreenUi = PressedScreenUi();
        if (_pressOnScreenUi)
        {
            nowDrag = false;
            GameManager.isDragCamera = false;
            if (!Input.PointerHeld) _pressOnScreenUi = false;
            return;
        }
        var finger = FingerPoint();
        if (Input.PointerDown)
        {
            dPos = finger - Transform.Position;
            dPosOld = dPos;
            _pressPoint = finger;
            GameManager.isDragCamera = false;
        }
        else if (Input.PointerHeld)
        {
            dPos = finger - Transform.Position;
            if (!nowDrag)
            {
                nowDrag = true;
                // The point first touched stays under the finger; the first frame's motion is not lost.
                originPos = _pressPoint ?? finger;
            }
            CheckDraging(dPosOld - dPos);
            dPosOld = dPos;
        }
        else if (Input.PointerUp)
        {
            GameManager.isDragCamera = false;
            _pressPoint = null;
        }
        else
        {
            nowDrag = false;
        }

        if (nowDrag && !GameManager.isLockCamera)
            Transform.Position = SetLimitedSize();
    }

    public void CheckDraging(Vector3 delta)
    {
        if (MathF.Abs(delta.X) > sensitivity || MathF.Abs(delta.Y) > sensitivity)
            GameManager.isDragCamera = true;
    }

    /// <summary>Slides the map by a world offset, within its bounds (the arrow keys).</summary>
    public void Pan(Vector2 by)
    {
        if (GameManager.isLockCamera || GameManager.isTutorial || nowDrag) return;
        var p = Transform.Position;
        Transform.Position = bounds.Clamp(new Vector3(p.X + by.X, p.Y + by.Y, Z));
    }

    public Vector3 SetLimitedSize() => bounds.Clamp(new Vector3(originPos.X - dPos.X, originPos.Y - dPos.Y, Z));

    private static bool PressedScreenUi()
    {
        var hits = UiTraversal.Raycast(Input.PointerPosition);
        if (hits.Count == 0) return false;
        var canvas = hits[0].GetComponentInParent<Canvas>();
        return canvas != null && canvas.GetRootCanvas().Mode == CanvasMode.ScreenSpace;
    }

    private Vector3 FingerPoint()
    {
        if (mainCamera == null) return Vector3.Zero;
        var p = mainCamera.ScreenToWorldPoint(Input.PointerPosition);
        return new Vector3(p.X, p.Y, 0f);
    }

    private void WheelZoom()
    {
        if (Input.PointerWheel != 0f) Zoom(Input.PointerWheel);
    }

    /// <summary>Zooms by wheel notches (positive closer): the wheel and the zoom keys share it.</summary>
    public void Zoom(float notches)
    {
        if (notches == 0f || mainCamera == null || GameManager.isLockCamera || GameManager.isTutorial) return;
        // Notches in quick succession add up from where the zoom was heading, not from the size caught on the way.
        float from = _wheelTarget is { } heading && _zoom is { IsActive: true } ? heading : mainCamera.OrthographicSize;
        float target = Math.Clamp(from - notches * WheelStep, PlaySize, StartSize);
        // The wheel takes over from the opening zoom (or its own last step) rather than fighting it.
        _zoom?.Kill();
        _wheelTarget = target;
        _zoom = mainCamera.TweenOrthographicSize(target, WheelSeconds).SetEase(Ease.OutCubic);
    }
}
