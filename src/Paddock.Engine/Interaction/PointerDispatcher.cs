/*
 * Turns each frame's pointer snapshot into handler calls for one press at a time. Press finds the
 * hit and fixes the objects that receive the later calls, Move turns enough travel into a drag,
 * and Release ends the press with either an end-drag or a click. The targets and the shared event
 * data live in fields between frames, so Process must run once after each snapshot.
 */
using System.Numerics;

namespace Paddock.Engine.Interaction;

/// <summary>Sends the pointer's down, drag, up and click to the topmost UI element or world collider.</summary>
internal sealed class PointerDispatcher
{
    /// <summary>Movement (reference pixels) after which a press becomes a drag and no longer clicks.</summary>
    public const float DragThreshold = 20f;

    private readonly PointerEventData _data = new();
    private GameObject? _pressObject;
    private GameObject? _dragObject;
    private bool _overUiAtPress;

    public GameObject? CurrentSelected { get; set; }
    public bool PressStartedOverUI => _overUiAtPress;

    public void Process(PointerState pointer)
    {
        _data.Position = pointer.Position;
        _data.Delta = pointer.Delta;
        if (pointer.Down) Press(pointer.Position);
        else if (pointer.Held) Move(pointer.Position);
        if (pointer.Up) Release(pointer.Position);
    }

    private static GameObject? HitAt(Vector2 screen, out bool overUi)
    {
        var ui = UiTraversal.Raycast(screen);
        overUi = ui.Count > 0;
        if (overUi) return ui[0];
        var cam = Camera.Main;
        if (cam == null) return null;
        return Physics2D.OverlapPoint(cam.ScreenToWorldPoint(screen))?.GameObject;
    }

    private static T? Up<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponents<T>().FirstOrDefault(x => x is not Component comp || comp.IsActiveAndEnabled);
            if (c != null) return c;
        }
        return null;
    }

    private static GameObject? OwnerUp<T>(GameObject? go) where T : class => (Up<T>(go) as Component)?.GameObject;

    private void Press(Vector2 position)
    {
        var hit = HitAt(position, out _overUiAtPress);
        _data.PressPosition = position;
        _data.Dragging = false;
        // The search climbs the whole chain for a down handler before it considers click handlers,
        // so a parent taking down wins over a child that takes only clicks.
        _pressObject = OwnerUp<IPointerDownHandler>(hit) ?? OwnerUp<IPointerClickHandler>(hit) ?? OwnerUp<IPointerUpHandler>(hit);
        _dragObject = OwnerUp<IDragHandler>(hit);
        _data.PressTarget = _pressObject;
        var selectable = Up<Selectable>(hit);
        CurrentSelected = selectable != null && selectable.IsInteractable ? selectable.GameObject : null;
        foreach (var h in Handlers<IPointerDownHandler>(_pressObject)) h.OnPointerDown(_data);
    }

    private void Move(Vector2 position)
    {
        if (!_data.Dragging && Vector2.Distance(position, _data.PressPosition) >= DragThreshold)
        {
            // Set even without a drag object and kept until the next press, so travel of 20 or
            // more rules out the click even if the pointer comes back.
            _data.Dragging = true;
            foreach (var h in Handlers<IBeginDragHandler>(_dragObject)) h.OnBeginDrag(_data);
        }
        if (_data.Dragging && _data.Delta != Vector2.Zero)
            foreach (var h in Handlers<IDragHandler>(_dragObject)) h.OnDrag(_data);
    }

    private void Release(Vector2 position)
    {
        // Held is already false on the lift frame, so the last movement is delivered here; it may
        // still start a drag and rule out the click.
        Move(position);
        foreach (var h in Handlers<IPointerUpHandler>(_pressObject)) h.OnPointerUp(_data);
        if (_data.Dragging)
            foreach (var h in Handlers<IEndDragHandler>(_dragObject)) h.OnEndDrag(_data);
        else if (_pressObject != null && !_pressObject.IsDestroyed)
        {
            var hit = HitAt(position, out _);
            var clickOwner = OwnerUp<IPointerClickHandler>(hit);
            // The release must resolve to the press object, though the exact child under the
            // pointer may differ.
            if (clickOwner == _pressObject)
                foreach (var h in Handlers<IPointerClickHandler>(_pressObject)) h.OnPointerClick(_data);
        }
        _pressObject = null;
        _dragObject = null;
    }

    private static List<T> Handlers<T>(GameObject? go) where T : class
    {
        // Checked at each call, as a handler may have destroyed or deactivated the target since
        // the press.
        if (go == null || go.IsDestroyed || !go.ActiveInHierarchy) return new List<T>();
        return go.GetComponents<T>().Where(h => h is not Component c || c.IsActiveAndEnabled).ToList();
    }
}
