using Paddock.Engine;
using Paddock.Game.Services;

namespace Paddock.Game.Lobby.Map;

/// <summary>
/// Lets a button on the map click when the finger crept a little while the camera followed it: the
/// map counts that as a tap (the camera's rule), though the finger moved past the pointer's drag distance.
/// </summary>
public sealed class MapTap : Behaviour, IPointerUpHandler
{
    public void OnPointerUp(PointerEventData data)
    {
        // Without a drag the button clicks by itself; a real drag of the camera is no tap.
        if (!data.Dragging || GameManager.isDragCamera) return;
        var button = GetComponent<Button>();
        if (button == null || !button.IsInteractable) return;
        if (!UiTraversal.Raycast(data.Position).Any(hit => hit == GameObject || hit.Transform.IsChildOf(Transform))) return;
        button.Click();
    }
}
