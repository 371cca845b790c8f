using System.Numerics;

namespace Paddock.Engine.Interaction;

/// <summary>A UI element that can be selected by a touch (buttons, toggles); it squashes while pressed.</summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Vector3 _restScale = Vector3.One;
    private bool _pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>Scale while held, of the size at rest; 1 keeps it still.</summary>
    public float PressScale { get; set; } = 0.92f;

    /// <summary>Where the keys' focus starts when its page opens (a question's safe answer).</summary>
    public bool FocusFirst { get; set; }

    /// <summary>Interactable here and in every canvas group above.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable) return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var g = t.GameObject.GetComponent<CanvasGroup>();
                if (g != null && !g.Interactable) return false;
            }
            return true;
        }
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable || PressScale == 1f) return;
        if (!_pressed) _restScale = Transform.LocalScale;
        _pressed = true;
        Tweens.Kill(GameObject);
        Transform.TweenScale(_restScale * PressScale, 0.08f).SetEase(Ease.OutQuad).SetUnscaled();
    }

    /// <summary>The squash of a press and its spring back, for a press by a key.</summary>
    protected void PressFeedback()
    {
        if (PressScale == 1f) return;
        if (!_pressed) _restScale = Transform.LocalScale;
        Tweens.Kill(GameObject);
        Transform.LocalScale = _restScale * PressScale;
        Transform.TweenScale(_restScale, 0.25f).SetEase(Ease.OutBack).SetUnscaled();
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (!_pressed) return;
        _pressed = false;
        Tweens.Kill(GameObject);
        Transform.TweenScale(_restScale, 0.25f).SetEase(Ease.OutBack).SetUnscaled();
    }
}
