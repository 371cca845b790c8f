using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game;

/// <summary>The touch area of a tutorial: hands its pointer down and up, with their screen positions, to the tutorial.</summary>
public sealed class TouchAreaHandler : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action<Vector2>? onDown;
    public Action<Vector2>? onUp;

    public void OnPointerDown(PointerEventData data) => onDown?.Invoke(data.Position);

    public void OnPointerUp(PointerEventData data) => onUp?.Invoke(data.Position);
}
