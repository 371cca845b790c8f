using System.Numerics;

namespace Paddock.Engine.Interaction;

/// <summary>The UI's pointer routing, as the scripts see it.</summary>
public static class EventSystem
{
    private static PointerDispatcher Dispatcher => GameHost.Current?.Dispatcher ?? throw new InvalidOperationException("No GameHost is running.");

    /// <summary>The button or toggle the last press landed on, or null.</summary>
    public static GameObject? CurrentSelected
    {
        get
        {
            var s = Dispatcher.CurrentSelected;
            return s != null && !s.IsDestroyed ? s : null;
        }
        set => Dispatcher.CurrentSelected = value;
    }

    /// <summary>True when a hit-testable UI element lies under the pointer now.</summary>
    public static bool IsPointerOverUI() => UiTraversal.Raycast(Input.PointerPosition).Count > 0;

    public static bool IsOverUI(Vector2 screen) => UiTraversal.Raycast(screen).Count > 0;

    public static List<GameObject> RaycastUI(Vector2 screen) => UiTraversal.Raycast(screen);
}
