using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.TutorialKit;

/// <summary>
/// The screen rectangle (reference pixels, Y up) of what the player sees of an element: a UI rectangle
/// (on the screen or in the map), or the pictures of a map object. A lesson's touch area covers it and
/// its hand points at its middle.
/// </summary>
public static class TouchPicture
{
    public static (Vector2 min, Vector2 max)? Bounds(Transform t)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        bool any = false;
        void Add(Vector2 screen)
        {
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
            any = true;
        }

        if (t is RectTransform rect)
        {
            var canvas = t.GameObject.GetComponentInParent<Canvas>()?.GetRootCanvas();
            bool onScreen = canvas == null || canvas.Mode == CanvasMode.ScreenSpace;
            foreach (var corner in rect.WorldCorners()) Add(onScreen ? corner : ToScreen(corner));
        }
        else
        {
            foreach (var sr in t.GameObject.GetComponentsInChildren<SpriteRenderer>())
            {
                if (!sr.GameObject.ActiveInHierarchy || string.IsNullOrEmpty(sr.SpriteKey)) continue;
                // Drawn around the picture's pivot, as the renderer does.
                var size = sr.DrawSize;
                var pivot = SpriteLibrary.TryGet(sr.SpriteKey, out var info) ? info.Pivot : new Vector2(0.5f, 0.5f);
                float x0 = -pivot.X * size.X, y0 = -pivot.Y * size.Y;
                foreach (var local in new[] { new Vector2(x0, y0), new Vector2(x0 + size.X, y0), new Vector2(x0, y0 + size.Y), new Vector2(x0 + size.X, y0 + size.Y) })
                    Add(ToScreen(Vector2.Transform(local, sr.Transform.WorldMatrix)));
            }
        }
        return any ? (min, max) : null;
    }

    private static Vector2 ToScreen(Vector2 world) => Camera.Main is { } camera ? camera.WorldToScreenPoint(world) : world;
}
