using System.Numerics;
using Paddock.Engine;
using Raylib_cs;
using EngineColor = Paddock.Engine.Color;
using EngineImage = Paddock.Engine.Image;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// Draws the live object tree into a target of the reference screen's shape at any scale (the
/// window's picture, or 1080x1920 for a screenshot): the world through the main camera (sorted by
/// layer, order, then hierarchy), then every canvas in drawing order. Whatever lies under the last
/// full-screen opaque image is not drawn at all. Target pixels have their origin top-left; the tree
/// is Y up, so every matrix ends in a flip.
/// </summary>
public sealed class SceneRenderer
{
    private static readonly EngineColor PlaceholderGrey = new(0.72f, 0.74f, 0.77f, 0.9f);
    private static readonly EngineColor NoCameraColor = new(0.12f, 0.14f, 0.16f);

    private readonly TextureStore _textures;
    private readonly FontAtlas _font;
    private readonly TextRenderer _text;
    private readonly List<WorldItem> _worldItems = new();
    private readonly WorldTree _tree = new();
    /// <summary>Each world node's matrix to the target this frame, by its place in the tree's list.</summary>
    private Matrix3x2[] _toTarget = new Matrix3x2[256];
    private Rectangle? _scissor;
    /// <summary>Reference pixels (Y up) to target pixels (Y down) for the frame being drawn.</summary>
    private Matrix3x2 _screenToTarget;
    private float _targetX, _targetY, _targetWidth, _targetHeight;
    /// <summary>The clip every draw keeps to (the letterbox in a window); null over a whole target.</summary>
    private Rectangle? _baseClip;
    /// <summary>The last full-screen opaque image of the frame; everything before it is hidden.</summary>
    private GameObject? _cover;
    private bool _skipping;

    public SceneRenderer(TextureStore textures, FontAtlas font)
    {
        _textures = textures;
        _font = font;
        _text = new TextRenderer(font);
    }

    /// <summary>Draws the frame over the whole of the current target (a screenshot), one pixel per reference pixel times the scale.</summary>
    public void Draw(GameHost host, float scale = 1f) => Draw(host, 0, 0, scale, window: false);

    /// <summary>
    /// Draws the frame into the rectangle of the current target that starts at (x, y) in whole pixels,
    /// at <paramref name="scale"/> of the reference size; in a window, nothing reaches past that rectangle.
    /// </summary>
    public void Draw(GameHost host, int x, int y, float scale, bool window)
    {
        _targetX = x;
        _targetY = y;
        _targetWidth = Screen.Width * scale;
        _targetHeight = Screen.Height * scale;
        _screenToTarget = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, Screen.Height) * Matrix3x2.CreateScale(scale)
                        * Matrix3x2.CreateTranslation(x, y);
        // In the window the picture is clipped to its letterbox, so nothing is drawn over the bars.
        _baseClip = window ? new Rectangle(x, y, MathF.Round(_targetWidth), MathF.Round(_targetHeight)) : null;
        var camera = Camera.Main;
        Matrix3x2? worldToTarget = camera == null ? null : WorldToTarget(camera);
        var canvases = Canvas.InDrawOrder();

        _cover = FindCover(canvases, worldToTarget);
        _skipping = _cover != null;
        Rlgl.DisableBackfaceCulling();
        // A cover hides the background colour and the whole world pass too.
        var background = camera?.BackgroundColor ?? NoCameraColor;
        if (!_skipping && !window) Raylib.ClearBackground(ToRaylib(background));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        SetScissor(null);
        if (!_skipping && window)
            Draw2D.Quad(_textures.White, Matrix3x2.Identity, x, y, x + _targetWidth, y + _targetHeight, 0, 0, 1, 1, background.WithAlpha(1f));

        if (worldToTarget.HasValue && !_skipping) DrawWorld(host, worldToTarget.Value);

        foreach (var canvas in canvases)
        {
            if (!ViewOf(canvas, worldToTarget, out var parentMatrix)) continue;
            DrawUi(canvas.GameObject, parentMatrix, 1f, null);
        }
        SetScissor(null);
        if (_scissor != null) { Raylib.EndScissorMode(); _scissor = null; }
        Raylib.EndBlendMode();
    }

    private bool ViewOf(Canvas canvas, Matrix3x2? worldToTarget, out Matrix3x2 parentMatrix)
    {
        Matrix3x2 view;
        parentMatrix = default;
        if (canvas.Mode == CanvasMode.ScreenSpace) view = _screenToTarget;
        else if (worldToTarget.HasValue) view = worldToTarget.Value;
        else return false;
        var parent = canvas.Transform.Parent;
        parentMatrix = parent == null ? view : parent.WorldMatrix * view;
        return true;
    }

    private Matrix3x2 WorldToTarget(Camera camera)
    {
        var p = camera.Transform.Position;
        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(pixelsPerUnit)
             * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f) * _screenToTarget;
    }

    // ---- covers ----

    /// <summary>How deep under a canvas a cover is looked for: backdrops sit near the top of a layout.</summary>
    private const int CoverSearchDepth = 4;

    /// <summary>The last image, in drawing order, that paints every target pixel opaquely; null when none does.</summary>
    private GameObject? FindCover(List<Canvas> canvases, Matrix3x2? worldToTarget)
    {
        GameObject? cover = null;
        foreach (var canvas in canvases)
        {
            if (!ViewOf(canvas, worldToTarget, out var parentMatrix)) continue;
            FindCover(canvas.GameObject, parentMatrix, 0, ref cover);
        }
        return cover;
    }

    private void FindCover(GameObject go, Matrix3x2 parentMatrix, int depth, ref GameObject? cover)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var t = go.Transform;
        var m = t.LocalMatrix * parentMatrix;
        // Anything that fades its subtree, or clips it, cannot cover.
        if (go.GetComponent<CanvasGroup>() is { } group && group.Alpha < 0.999f) return;
        if (t is RectTransform rt && go.GetComponent<EngineImage>() is { Enabled: true } img && Covers(img, rt.Rect, m)) cover = go;
        if (depth >= CoverSearchDepth || go.GetComponent<Mask>() is { Enabled: true }) return;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) FindCover(children[i].GameObject, m, depth + 1, ref cover);
    }

    private bool Covers(EngineImage img, Rect r, Matrix3x2 m)
    {
        if (img.Color.A < 0.999f || img.Type == ImageType.Sliced) return false;
        if (img.Type == ImageType.Filled && img.FillAmount < 1f) return false;
        if (img.SpriteKey == null) { if (img.CornerRadius > 0) return false; }
        else if (img.PreserveAspect || !_textures.TryGet(img.SpriteKey, out var tex) || !tex.Opaque) return false;
        // Only an unrotated rectangle spanning the whole target.
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return false;
        var b = Bounds(r, m);
        return b.X <= _targetX + 0.01f && b.Y <= _targetY + 0.01f
            && b.X + b.Width >= _targetX + _targetWidth - 0.01f && b.Y + b.Height >= _targetY + _targetHeight - 0.01f;
    }

    // ---- world ----

    private void DrawWorld(GameHost host, Matrix3x2 view)
    {
        _worldItems.Clear();
        CollectWorld(_tree.Of(host), view);
        WorldItem.Sort(_worldItems);
        foreach (var item in _worldItems)
        {
            if (item.Sprite is { } sr) DrawSprite(sr, item.ToTarget);
            else if (item.Particles is { } fx) DrawParticles(fx, item.ToTarget, 1f);
        }
    }

    /// <summary>
    /// Gathers the world's renderers with their matrices, each built from its parent's; a subtree whose
    /// promised bounds are out of view, and a sprite whose picture lies wholly outside the target, are left out.
    /// </summary>
    private void CollectWorld(ReadOnlySpan<WorldTree.Node> nodes, in Matrix3x2 view)
    {
        if (_toTarget.Length < nodes.Length) _toTarget = new Matrix3x2[Math.Max(nodes.Length, 2 * _toTarget.Length)];
        int seq = 0;
        for (int i = 0; i < nodes.Length; i++)
        {
            ref readonly var n = ref nodes[i];
            var parentToTarget = n.Parent < 0 ? view : _toTarget[n.Parent];
            var toTarget = n.Object.Transform.LocalMatrix * parentToTarget;
            _toTarget[i] = toTarget;
            if (n.Bounds != null && !n.Bounds.IsDestroyed && !InTarget(n.Bounds.Bounds, toTarget)) { i = n.End - 1; continue; }
            // Only a picture that shows goes into the atlas (when it is drawn).
            if (n.Sprite is { Enabled: true, IsDestroyed: false } sr && !string.IsNullOrEmpty(sr.SpriteKey) && InTarget(SpriteRect(sr), toTarget))
                _worldItems.Add(new WorldItem(SortingLayers.IndexOf(sr.SortingLayer), sr.SortingOrder, seq++, toTarget, sr, null));
            // Particles live in their parent's space.
            if (n.Particles is { Enabled: true, IsDestroyed: false } fx && fx.Particles.Count > 0)
                _worldItems.Add(new WorldItem(SortingLayers.IndexOf(fx.SortingLayer), fx.SortingOrder, seq++, parentToTarget, null, fx));
        }
    }

    /// <summary>The sprite's picture in its object's space: its size around its pivot.</summary>
    private static Rect SpriteRect(SpriteRenderer sr)
    {
        var size = sr.DrawSize;
        var pivot = SpriteLibrary.TryGet(sr.SpriteKey!, out var info) ? info.Pivot : new Vector2(0.5f, 0.5f);
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Whether any of the rectangle, through the matrix, falls inside the target being drawn.</summary>
    private bool InTarget(Rect r, Matrix3x2 toTarget)
    {
        var b = Bounds(r, toTarget);
        return b.X <= _targetX + _targetWidth && b.X + b.Width >= _targetX && b.Y <= _targetY + _targetHeight && b.Y + b.Height >= _targetY;
    }

    private void DrawSprite(SpriteRenderer sr, Matrix3x2 toTarget)
    {
        var r = SpriteRect(sr);
        // Mirroring happens around the pivot, the object's origin.
        var m = Matrix3x2.CreateScale(sr.FlipX ? -1 : 1, sr.FlipY ? -1 : 1) * toTarget;
        if (_textures.TryGetForMap(sr.SpriteKey, out var tex))
            Draw2D.Quad(tex.Region, m, r.X, r.Y, r.X + r.Width, r.Y + r.Height, 0, 0, 1, 1, sr.Color);
        else
            DrawPlaceholder(m, r, sr.Color.A);
    }

    // ---- canvases ----

    private void DrawUi(GameObject go, Matrix3x2 parentMatrix, float parentAlpha, Rectangle? clip)
    {
        // Same order as UiTraversal.Walk (the pointer's hit test), with the state a subtree needs.
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var parts = UiComponents.Of(go);
        var t = go.Transform;
        var m = t.LocalMatrix * parentMatrix;
        float alpha = parentAlpha;
        if (parts.Group != null) alpha *= parts.Group.Alpha;
        if (alpha <= 0.001f) return;

        if (_skipping && go == _cover) _skipping = false;
        SetScissor(clip);
        // One graphic per object (an image or a text), as in the editor the game was made with; one
        // wholly outside the target (a label far off on the map) costs nothing.
        if (t is RectTransform rt && !_skipping && (parts.Image is { Enabled: true } || parts.Text is { Enabled: true }) && InTarget(DrawnRect(rt.Rect, parts), m))
        {
            if (parts.Image is { Enabled: true } img) DrawImage(img, rt.Rect, m, alpha);
            else if (parts.Text is { Enabled: true } text) _text.Draw(text, rt.Rect, m, alpha);
        }
        if (!_skipping && parts.Particles is { Enabled: true } fx && fx.Particles.Count > 0) DrawParticles(fx, parentMatrix, alpha);

        var children = t.Children;
        if (children.Count == 0) return;
        var childClip = clip;
        if (parts.Mask is { Enabled: true } && t is RectTransform maskRect)
            childClip = Intersect(clip, Bounds(maskRect.Rect, m));
        for (int i = 0; i < children.Count; i++) DrawUi(children[i].GameObject, m, alpha, childClip);
    }

    /// <summary>Where an object's graphic may paint: a text may run past its rectangle, so it is given room around it.</summary>
    private static Rect DrawnRect(Rect r, UiComponents parts)
    {
        if (parts.Image is { Enabled: true }) return r;
        float grow = MathF.Max(MathF.Abs(r.Width), MathF.Abs(r.Height));
        return new Rect(r.X - grow, r.Y - grow, r.Width + 2 * grow, r.Height + 2 * grow);
    }

    private void DrawImage(EngineImage img, Rect r, Matrix3x2 m, float alpha)
    {
        var color = img.Color.WithAlpha(img.Color.A * alpha);
        if (color.A <= 0.001f || r.Width == 0 || r.Height == 0) return;
        if (img.Type == ImageType.Filled && img.FillAmount <= 0) return;

        if (img.SpriteKey == null)
        {
            DrawPlain(img, r, m, color);
            return;
        }
        if (!_textures.TryGet(img.SpriteKey, out var tex))
        {
            DrawPlaceholder(m, r, color.A);
            return;
        }

        if (img.PreserveAspect && img.Type != ImageType.Sliced) r = FitAspect(r, tex.Width / (float)tex.Height);
        float u0 = img.FlipX ? 1 : 0, u1 = img.FlipX ? 0 : 1;
        switch (img.Type)
        {
            case ImageType.Sliced:
                // The picture's own border wins; else the image's, given in pixels of the painted sprite.
                var border = tex.BorderPixels;
                if (border == Vector4.Zero)
                {
                    float paintedPerUnit = SpriteLibrary.TryGet(img.SpriteKey, out var info) ? info.PixelsPerUnit / 100f : tex.PixelsPerCanvasUnit;
                    border = new Vector4(img.SliceBorder * tex.PixelsPerCanvasUnit / paintedPerUnit);
                }
                Draw2D.NineSlice(tex.Region, tex.Width, tex.Height, m, r.X, r.Y, r.X + r.Width, r.Y + r.Height,
                    border, border / tex.PixelsPerCanvasUnit, color, img.FlipX);
                break;
            case ImageType.Filled when img.FillAmount < 1f:
                DrawFilled(tex.Region, img, r, m, u0, u1, color);
                break;
            default:
                Draw2D.Quad(tex.Region, m, r.X, r.Y, r.X + r.Width, r.Y + r.Height, u0, 0, u1, 1, color);
                break;
        }
    }

    private void DrawPlain(EngineImage img, Rect r, Matrix3x2 m, EngineColor color)
    {
        if (img.Type == ImageType.Filled && img.FillAmount < 1f)
        {
            if (img.FillMethod == FillMethod.Radial360 || img.CornerRadius <= 0)
            {
                DrawFilled(_textures.White, img, r, m, 0, 1, color);
                return;
            }
            r = FillRect(r, img.FillMethod, img.FillOrigin, img.FillAmount);
        }
        if (img.CornerRadius > 0) DrawRounded(m, r, img.CornerRadius, color);
        else Draw2D.Quad(_textures.White, m, r.X, r.Y, r.X + r.Width, r.Y + r.Height, 0, 0, 1, 1, color);
    }

    private static void DrawFilled(in AtlasRegion texture, EngineImage img, Rect r, Matrix3x2 m, float u0, float u1, EngineColor color)
    {
        float amount = Math.Clamp(img.FillAmount, 0f, 1f);
        if (img.FillMethod == FillMethod.Radial360)
        {
            RadialFill.Draw(texture, m, r, amount, img.FillOrigin, u0, u1, color);
            return;
        }
        var f = FillRect(r, img.FillMethod, img.FillOrigin, amount);
        // Texture coordinates follow the visible part so the picture is cut, not squeezed.
        float fu0 = u0 + (u1 - u0) * (f.X - r.X) / r.Width;
        float fu1 = u0 + (u1 - u0) * (f.X + f.Width - r.X) / r.Width;
        float fv0 = (r.Y + r.Height - (f.Y + f.Height)) / r.Height;
        float fv1 = (r.Y + r.Height - f.Y) / r.Height;
        Draw2D.Quad(texture, m, f.X, f.Y, f.X + f.Width, f.Y + f.Height, fu0, fv0, fu1, fv1, color);
    }

    /// <summary>The filled part of a bar: origin 0 grows from the left (bottom), 1 from the right (top).</summary>
    private static Rect FillRect(Rect r, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Vertical)
        {
            float h = r.Height * amount;
            return origin == 1 ? new Rect(r.X, r.Y + r.Height - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
        }
        float w = r.Width * amount;
        return origin == 1 ? new Rect(r.X + r.Width - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
    }

    private static Rect FitAspect(Rect r, float aspect)
    {
        if (aspect <= 0 || r.Height <= 0) return r;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    private void DrawRounded(Matrix3x2 m, Rect r, float radius, EngineColor color)
    {
        var disc = _textures.Disc;
        radius = MathF.Min(radius, MathF.Min(MathF.Abs(r.Width), MathF.Abs(r.Height)) / 2f);
        Draw2D.NineSlice(disc.Region, disc.Width, disc.Height, m, r.X, r.Y, r.X + r.Width, r.Y + r.Height,
            new Vector4(TextureStore.DiscRadius), new Vector4(radius), color);
    }

    private void DrawPlaceholder(Matrix3x2 m, Rect r, float alpha) =>
        DrawRounded(m, r, MathF.Min(24f, 0.12f * MathF.Min(MathF.Abs(r.Width), MathF.Abs(r.Height))), PlaceholderGrey.WithAlpha(PlaceholderGrey.A * alpha));

    private void DrawParticles(ParticleEffect fx, Matrix3x2 parentMatrix, float alpha)
    {
        SpriteTexture tex = _textures.SoftDot;
        bool hasSprite = fx.SpriteKey != null && _textures.TryGet(fx.SpriteKey, out tex);
        if (!hasSprite) tex = _textures.SoftDot;
        float aspect = tex.Width / (float)tex.Height;
        foreach (var p in fx.Particles)
        {
            var c = fx.ColorAt(p);
            c = c.WithAlpha(c.A * alpha);
            if (c.A <= 0.001f) continue;
            var m = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position) * parentMatrix;
            float size = fx.SizeAt(p);
            float hw = size / 2f * (aspect >= 1 ? 1 : aspect), hh = size / 2f / (aspect >= 1 ? aspect : 1);
            Draw2D.Quad(tex.Region, m, -hw, -hh, hw, hh, 0, 0, 1, 1, c);
        }
    }

    // ---- clipping ----

    private static Rectangle Bounds(Rect r, Matrix3x2 m)
    {
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(r.X, r.Y), m), Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m),
            Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m), Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m),
        ];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            minX = MathF.Min(minX, c.X); minY = MathF.Min(minY, c.Y);
            maxX = MathF.Max(maxX, c.X); maxY = MathF.Max(maxY, c.Y);
        }
        return new Rectangle(minX, minY, maxX - minX, maxY - minY);
    }

    private static Rectangle Intersect(Rectangle? a, Rectangle b)
    {
        if (a == null) return b;
        var r = a.Value;
        float x0 = MathF.Max(r.X, b.X), y0 = MathF.Max(r.Y, b.Y);
        float x1 = MathF.Min(r.X + r.Width, b.X + b.Width), y1 = MathF.Min(r.Y + r.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private void SetScissor(Rectangle? clip)
    {
        if (_baseClip is { } b) clip = Intersect(clip, b);
        if (Same(_scissor, clip)) return;
        if (_scissor != null) Raylib.EndScissorMode();
        _scissor = clip;
        if (clip is { } c)
        {
            int x = (int)MathF.Floor(c.X), y = (int)MathF.Floor(c.Y);
            Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(c.X + c.Width) - x, (int)MathF.Ceiling(c.Y + c.Height) - y);
        }
    }

    private static bool Same(Rectangle? a, Rectangle? b)
    {
        if (a == null || b == null) return a == null && b == null;
        var x = a.Value; var y = b.Value;
        return x.X == y.X && x.Y == y.Y && x.Width == y.Width && x.Height == y.Height;
    }

    public static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return new Raylib_cs.Color(B(c.R), B(c.G), B(c.B), B(c.A));
    }
}
