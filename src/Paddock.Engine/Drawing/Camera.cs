using System.Numerics;

namespace Paddock.Engine.Drawing;

/// <summary>An orthographic camera: OrthographicSize is half the visible height in world units.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 9.6f;
    public Color BackgroundColor { get; set; } = new(0.55f, 0.8f, 0.95f);
    public int Depth { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            var host = GameHost.Current;
            if (host == null) return null;
            Camera? tagged = null, any = null;
            foreach (var c in host.Lifecycle.Cameras)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (any == null || Transform.CompareHierarchyOrder(c.Transform, any.Transform) < 0) any = c;
                if (c.GameObject.Tag == "MainCamera" && (tagged == null || Transform.CompareHierarchyOrder(c.Transform, tagged.Transform) < 0)) tagged = c;
            }
            return tagged ?? any;
        }
    }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / Screen.Height;

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var p = Transform.Position;
        var c = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        return new Vector2(p.X, p.Y) + (screen - c) * UnitsPerPixel;
    }

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var p = Transform.Position;
        var c = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        return c + (world - new Vector2(p.X, p.Y)) / UnitsPerPixel;
    }

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => OrthographicSize * Screen.Width / Screen.Height;
}
