using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.TutorialKit;

/// <summary>The touch area of a tutorial: hands its pointer down and up, with their screen positions, to the tutorial.</summary>
public sealed class TouchAreaHandler : Component, IPointerDownHandler, IPointerUpHandler, ISubmitHandler
{
    public Action<Vector2>? onDown;
    public Action<Vector2>? onUp;

    public void OnPointerDown(PointerEventData data) => onDown?.Invoke(data.Position);

    public void OnPointerUp(PointerEventData data) => onUp?.Invoke(data.Position);

    /// <summary>A key press on the area: a touch and release at its centre, where the hand points.</summary>
    public void OnSubmit()
    {
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        onDown?.Invoke(at);
        onUp?.Invoke(at);
    }
}
