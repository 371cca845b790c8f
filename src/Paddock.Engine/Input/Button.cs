using System.Numerics;

namespace Paddock.Engine;

/// <summary>A touchable button that squashes while pressed and calls its listeners on a click.</summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<Action> _listeners = new();
    private Vector3 _restScale = Vector3.One;
    private bool _pressed;

    /// <summary>Heard by every button click once its listeners have run (the game plays its click sound here).</summary>
    public static event Action<Button>? AnyClicked;

    public float PressScale { get; set; } = 0.92f;

    public void AddListener(Action action) => _listeners.Add(action);
    public void RemoveListener(Action action) => _listeners.Remove(action);
    public void RemoveAllListeners() => _listeners.Clear();
    public bool HasListeners => _listeners.Count > 0;

    public void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable || PressScale == 1f) return;
        if (!_pressed) _restScale = Transform.LocalScale;
        _pressed = true;
        Tweens.Kill(GameObject);
        Transform.TweenScale(_restScale * PressScale, 0.08f).SetEase(Ease.OutQuad).SetUnscaled();
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (!_pressed) return;
        _pressed = false;
        Tweens.Kill(GameObject);
        Transform.TweenScale(_restScale, 0.25f).SetEase(Ease.OutBack).SetUnscaled();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable) return;
        Click();
    }

    /// <summary>Runs the listeners as a click would.</summary>
    public void Click()
    {
        foreach (var l in _listeners.ToArray()) l();
        AnyClicked?.Invoke(this);
    }
}
