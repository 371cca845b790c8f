using System.Numerics;
using Paddock.Engine;
using Paddock.Engine.Drawing;
using Raylib_cs;
using EngineColor = Paddock.Engine.Drawing.Color;
using EngineImage = Paddock.Engine.Drawing.Image;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// Draws the live object tree into a target of the reference screen's shape at any scale (the
/// window's picture, or 1080x1920 for a screenshot): the world through the main camera (sorted by
/// layer, order, then hierarchy), then every canvas in drawing order. Whatever lies under the last
/// full-screen opaque image is not even looked at. The frame is first gathered as a list of draws; the
/// <see cref="BackdropPlan"/> leaves out those under a later opaque draw and, in the window, paints the
/// still ones once into the backdrop picture, shown as one opaque quad with the live draws on top.
/// Target pixels have their origin top-left; the tree is Y up, so every matrix ends in a flip.
/// </summary>
public sealed class SceneRenderer : IDisposable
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
    private readonly List<DrawCommand> _draws = new();
    private readonly BackdropPlan _plan = new();
    private RenderTexture2D _backdrop, _overlay;
    /// <summary>Where the target's corner lies in the texture drawn into (the backdrop picture starts at the target's corner).</summary>
    private float _originX, _originY;
    private EngineColor _background;
    private bool _noBackdrop;
    private Rectangle? _scissor;
    /// <summary>Reference pixels (Y up) to target pixels (Y down) for the frame being drawn.</summary>
    private Matrix3x2 _screenToTarget;
    private float _targetX, _targetY, _targetWidth, _targetHeight;
    /// <summary>The clip every draw keeps to (the letterbox in a window); null over a whole target.</summary>
    private Rectangle? _baseClip;
    /// <summary>The last full-screen opaque image of the frame; everything before it is hidden.</summary>
    private GameObject? _cover;
    private bool _skipping;

    /// <summary>Draws of the last frame drawn live, and shown from the backdrop picture; for --perf.</summary>
    public static int LiveDraws { get; private set; }
    public static int BackdropDraws { get; private set; }
    /// <summary>Times the backdrop picture was painted since the counter was last reset.</summary>
    public static int BackdropPaints { get; set; }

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
        _draws.Clear();
        // A cover hides the background colour and the whole world pass too.
        _background = (camera?.BackgroundColor ?? NoCameraColor).WithAlpha(1f);
        if (!_skipping)
        {
            var full = new Rect(x, y, _targetWidth, _targetHeight);
            var hash = new StateHash();
            hash.Add(_background);
            Add(new DrawCommand(DrawKind.Background, null, Matrix3x2.Identity, full, 1f, null) { Opaque = true }, Bounds(full, Matrix3x2.Identity), hash.Value);
        }
        if (worldToTarget.HasValue && !_skipping) CollectWorld(host, worldToTarget.Value);
        foreach (var canvas in canvases)
        {
            if (!ViewOf(canvas, worldToTarget, out var parentMatrix)) continue;
            CollectUi(canvas.GameObject, parentMatrix, 1f, null);
        }

        var target = new Rectangle(x, y, MathF.Round(_targetWidth), MathF.Round(_targetHeight));
        _plan.Plan(_draws, target, still: window);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        bool backdrop = _plan.UseBackdrop && !_noBackdrop && (!_plan.Repaint || Paint(ref _backdrop, DrawFate.Cached, target));
        bool overlay = backdrop && _plan.UseOverlay && (!_plan.RepaintOverlay || Paint(ref _overlay, DrawFate.Overlay, target));
        if (backdrop) Show(_backdrop, target, target, opaque: true);
        var draws = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_draws);
        int live = 0, still = 0;
        for (int i = 0; i < draws.Length; i++)
        {
            if (overlay && i == _plan.OverlayAt) Show(_overlay, target, _plan.OverlayBounds, opaque: false);
            var fate = draws[i].Fate;
            if (fate == DrawFate.Live || (fate == DrawFate.Cached && !backdrop) || (fate == DrawFate.Overlay && !overlay)) { Execute(draws[i]); live++; }
            else if (fate != DrawFate.Covered) still++;
        }
        LiveDraws = live;
        BackdropDraws = still;
        EndScissor();
        Raylib.EndBlendMode();
    }

    // ---- the backdrop picture ----

    /// <summary>
    /// Paints the frame's draws of <paramref name="fate"/> into a picture of the target's size, one texture
    /// pixel per target pixel; false when no picture can be had (then every draw is drawn live from now on).
    /// </summary>
    private bool Paint(ref RenderTexture2D picture, DrawFate fate, Rectangle target)
    {
        int w = (int)target.Width, h = (int)target.Height;
        if (picture.Id == 0 || picture.Texture.Width != w || picture.Texture.Height != h)
        {
            if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
            picture = default;
            try
            {
                picture = ColorTarget.Load(w, h);
            }
            catch (InvalidOperationException ex)
            {
                Log.Warning($"Still layers are drawn every frame: {ex.Message}");
                _noBackdrop = true;
                return false;
            }
        }
        EndScissor();
        var windowClip = _baseClip;
        _baseClip = null;
        Raylib.BeginTextureMode(picture);
        // The overlay is composed over nothing; the backdrop's first draw paints every pixel.
        if (fate == DrawFate.Overlay) Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // The draws keep their target coordinates: the picture's corner is the target's.
        _originX = target.X;
        _originY = target.Y;
        Rlgl.PushMatrix();
        Rlgl.Translatef(-target.X, -target.Y, 0);
        var draws = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_draws);
        for (int i = 0; i < draws.Length; i++)
            if (draws[i].Fate == fate) Execute(draws[i]);
        EndScissor();
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
        _originX = _originY = 0;
        _baseClip = windowClip;
        BackdropPaints++;
        return true;
    }

    /// <summary>
    /// The part <paramref name="area"/> of a picture of the target, copied pixel for pixel (no filtering);
    /// an opaque picture is copied as it is, without blending.
    /// </summary>
    private void Show(RenderTexture2D picture, Rectangle target, Rectangle area, bool opaque)
    {
        EndScissor();
        SetScissor(null);
        if (opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        // Render targets are stored bottom row first.
        float u0 = (area.X - target.X) / target.Width, u1 = (area.X + area.Width - target.X) / target.Width;
        float vTop = 1 - (area.Y - target.Y) / target.Height, vBottom = 1 - (area.Y + area.Height - target.Y) / target.Height;
        Draw2D.Quad(new AtlasRegion(picture.Texture.Id, 0, 0, 1, 1), Matrix3x2.Identity,
            area.X, area.Y, area.X + area.Width, area.Y + area.Height, u0, vBottom, u1, vTop, EngineColor.White);
        if (opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private void FreeBackdrop()
    {
        if (_backdrop.Id != 0) Raylib.UnloadRenderTexture(_backdrop);
        if (_overlay.Id != 0) Raylib.UnloadRenderTexture(_overlay);
        _backdrop = _overlay = default;
    }

    /// <summary>Frees the backdrop picture; call before the window's context goes (a new context paints it afresh).</summary>
    public void Dispose()
    {
        FreeBackdrop();
        _plan.Forget();
    }

    // ---- the frame's draws ----

    private void Add(DrawCommand draw, Rectangle bounds, ulong state, string? key = null)
    {
        // Nothing reaches past the clip, nor past the target.
        var b = draw.Clip is { } clip ? Intersect(clip, bounds) : bounds;
        b = Intersect(new Rectangle(_targetX, _targetY, _targetWidth, _targetHeight), b);
        draw.Bounds = b;
        draw.State = state;
        draw.Key = key;
        _draws.Add(draw);
    }

    private void Execute(in DrawCommand d)
    {
        SetScissor(d.Clip);
        switch (d.Kind)
        {
            case DrawKind.Background:
                Draw2D.Quad(_textures.White, Matrix3x2.Identity, d.Rect.X, d.Rect.Y, d.Rect.X + d.Rect.Width, d.Rect.Y + d.Rect.Height, 0, 0, 1, 1, _background);
                break;
            case DrawKind.Sprite: DrawSprite((SpriteRenderer)d.Source!, d.Matrix, d.Rect); break;
            case DrawKind.WorldParticles: DrawParticles((ParticleEffect)d.Source!, d.Matrix, 1f); break;
            case DrawKind.Image: DrawImage((EngineImage)d.Source!, d.Rect, d.Matrix, d.Alpha); break;
            case DrawKind.Text: _text.Draw((Text)d.Source!, d.Rect, d.Matrix, d.Alpha); break;
            case DrawKind.UiParticles: DrawParticles((ParticleEffect)d.Source!, d.Matrix, d.Alpha); break;
        }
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
        // Only an unrotated opaque rectangle spanning the whole target.
        if (!PaintsOpaquely(img, 1f) || !Unrotated(m)) return false;
        var b = Bounds(r, m);
        return b.X <= _targetX + 0.01f && b.Y <= _targetY + 0.01f
            && b.X + b.Width >= _targetX + _targetWidth - 0.01f && b.Y + b.Height >= _targetY + _targetHeight - 0.01f;
    }

    /// <summary>Whether the image paints every pixel of its rectangle fully (before any rotation).</summary>
    private bool PaintsOpaquely(EngineImage img, float alpha)
    {
        if (img.Color.A * alpha < 0.999f || img.Type == ImageType.Sliced) return false;
        if (img.Type == ImageType.Filled && img.FillAmount < 1f) return false;
        if (img.SpriteKey == null) return img.CornerRadius <= 0;
        return !img.PreserveAspect && _textures.TryGet(img.SpriteKey, out var tex) && tex.Opaque;
    }

    // ---- world ----

    private void CollectWorld(GameHost host, Matrix3x2 view)
    {
        _worldItems.Clear();
        CollectWorld(_tree.Of(host), view);
        WorldItem.Sort(_worldItems);
        foreach (var item in _worldItems)
        {
            if (item.Sprite is { } sr) AddSprite(sr, item.ToTarget, item.SpriteRect);
            else if (item.Particles is { } fx) AddParticles(DrawKind.WorldParticles, fx, item.ToTarget, 1f, null);
        }
    }

    /// <summary>A world sprite; none is taken as opaque (the map's pictures have soft edges), which spares a look-up each.</summary>
    private void AddSprite(SpriteRenderer sr, Matrix3x2 toTarget, Rect rect)
    {
        var hash = new StateHash();
        hash.Add(toTarget);
        hash.Add(rect);
        hash.Add(sr.Color);
        hash.Add(sr.FlipX);
        hash.Add(sr.FlipY);
        Add(new DrawCommand(DrawKind.Sprite, sr, toTarget, rect, 1f, null), Padded(Bounds(rect, toTarget), false), hash.Value, sr.SpriteKey);
    }

    /// <summary>Particles move every frame, so they are always drawn live; their bounds hold every particle.</summary>
    private void AddParticles(DrawKind kind, ParticleEffect fx, Matrix3x2 parentMatrix, float alpha, Rectangle? clip)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in fx.Particles)
        {
            float r = fx.SizeAt(p) * 0.75f;
            var b = Bounds(new Rect(p.Position.X - r, p.Position.Y - r, 2 * r, 2 * r), parentMatrix);
            minX = MathF.Min(minX, b.X); minY = MathF.Min(minY, b.Y);
            maxX = MathF.Max(maxX, b.X + b.Width); maxY = MathF.Max(maxY, b.Y + b.Height);
        }
        if (minX > maxX) return;
        Add(new DrawCommand(kind, fx, parentMatrix, default, alpha, clip) { Moving = true },
            Padded(new Rectangle(minX, minY, maxX - minX, maxY - minY), false), 0);
    }

    private static bool Unrotated(in Matrix3x2 m) => MathF.Abs(m.M12) <= 1e-4f && MathF.Abs(m.M21) <= 1e-4f;

    /// <summary>A translucent or filtered edge may touch the pixel beyond its quad: one pixel of room.</summary>
    private static Rectangle Padded(Rectangle b, bool opaque) =>
        opaque ? b : new Rectangle(b.X - 1, b.Y - 1, b.Width + 2, b.Height + 2);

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
            if (n.Sprite is { Enabled: true, IsDestroyed: false } sr && !string.IsNullOrEmpty(sr.SpriteKey))
            {
                var rect = SpriteRect(sr);
                if (InTarget(rect, toTarget))
                    _worldItems.Add(new WorldItem(SortingLayers.IndexOf(sr.SortingLayer), sr.SortingOrder, seq++, toTarget, sr, null, rect));
            }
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

    private void DrawSprite(SpriteRenderer sr, Matrix3x2 toTarget, Rect r)
    {
        // Mirroring happens around the pivot, the object's origin.
        var m = Matrix3x2.CreateScale(sr.FlipX ? -1 : 1, sr.FlipY ? -1 : 1) * toTarget;
        if (_textures.TryGetForMap(sr.SpriteKey, out var tex))
            Draw2D.Quad(tex.Region, m, r.X, r.Y, r.X + r.Width, r.Y + r.Height, 0, 0, 1, 1, sr.Color);
        else
            DrawPlaceholder(m, r, sr.Color.A);
    }

    // ---- canvases ----

    private void CollectUi(GameObject go, Matrix3x2 parentMatrix, float parentAlpha, Rectangle? clip)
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
        // One graphic per object (an image or a text), as in the editor the game was made with; one
        // wholly outside the target (a label far off on the map) costs nothing.
        if (t is RectTransform rt && !_skipping && (parts.Image is { Enabled: true } || parts.Text is { Enabled: true }))
        {
            var drawn = DrawnRect(rt.Rect, parts);
            if (InTarget(drawn, m))
            {
                if (parts.Image is { Enabled: true } img) AddImage(img, rt.Rect, m, alpha, clip);
                else if (parts.Text is { Enabled: true } text) AddText(text, rt.Rect, drawn, m, alpha, clip);
            }
        }
        if (!_skipping && parts.Particles is { Enabled: true } fx && fx.Particles.Count > 0) AddParticles(DrawKind.UiParticles, fx, parentMatrix, alpha, clip);

        var children = t.Children;
        if (children.Count == 0) return;
        var childClip = clip;
        if (parts.Mask is { Enabled: true } && t is RectTransform maskRect)
            childClip = Intersect(clip, Bounds(maskRect.Rect, m));
        for (int i = 0; i < children.Count; i++) CollectUi(children[i].GameObject, m, alpha, childClip);
    }

    /// <summary>The start of a canvas draw's look: where it lies, how faded and how clipped.</summary>
    private static StateHash CanvasPlacement(in Matrix3x2 m, Rect r, float alpha, Rectangle? clip)
    {
        var hash = new StateHash();
        hash.Add(m);
        hash.Add(r);
        hash.Add(alpha);
        hash.Add(clip);
        return hash;
    }

    private void AddImage(EngineImage img, Rect r, Matrix3x2 m, float alpha, Rectangle? clip)
    {
        if (img.Color.A * alpha <= 0.001f || r.Width == 0 || r.Height == 0) return;
        if (img.Type == ImageType.Filled && img.FillAmount <= 0) return;
        var hash = CanvasPlacement(m, r, alpha, clip);
        hash.Add(img.Color);
        hash.Add((int)img.Type);
        hash.Add((int)img.FillMethod);
        hash.Add(img.FillOrigin);
        hash.Add(img.FillAmount);
        hash.Add(img.PreserveAspect);
        hash.Add(img.SliceBorder);
        hash.Add(img.CornerRadius);
        hash.Add(img.FlipX);
        bool opaque = PaintsOpaquely(img, alpha) && Unrotated(m);
        Add(new DrawCommand(DrawKind.Image, img, m, r, alpha, clip) { Opaque = opaque }, Padded(Bounds(r, m), opaque), hash.Value, img.SpriteKey);
    }

    private void AddText(Text text, Rect r, Rect drawn, Matrix3x2 m, float alpha, Rectangle? clip)
    {
        if (string.IsNullOrEmpty(text.Content) || text.Color.A * alpha <= 0.001f) return;
        var hash = CanvasPlacement(m, r, alpha, clip);
        hash.Add(text.Color);
        hash.Add(text.FontSize);
        hash.Add((int)text.Alignment);
        hash.Add(text.WrapWords);
        hash.Add(text.AutoShrink);
        hash.Add(text.MinFontSize);
        hash.Add(text.OutlineColor);
        hash.Add(text.OutlineWidth);
        hash.Add(text.ShadowColor);
        hash.Add(text.LineSpacing);
        // Outlines and shadows reach a little past the glyphs.
        float room = 2 * text.FontSize;
        var reach = new Rect(drawn.X - room, drawn.Y - room, drawn.Width + 2 * room, drawn.Height + 2 * room);
        Add(new DrawCommand(DrawKind.Text, text, m, r, alpha, clip), Bounds(reach, m), hash.Value, text.Content);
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
            // A rounded bar is shortened before it is drawn, not cut, so its growing end stays
            // round too.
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
        // DrawPlain passes the raw amount, so it is clamped here. A bar 200 wide at x = 0 with
        // amount 0.25 and origin 1 covers 150 to 200; an origin other than 1 counts as 0.
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Vertical)
        {
            float h = r.Height * amount;
            return origin == 1 ? new Rect(r.X, r.Y + r.Height - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
        }
        float w = r.Width * amount;
        return origin == 1 ? new Rect(r.X + r.Width - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
    }

    /// <summary>
    /// Shrinks one side and centres the result. For aspect 1, a 200x100 rectangle becomes 100x100,
    /// moved right by 50; for aspect 2, a 100x200 one becomes 100x50, moved up by 75.
    /// </summary>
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

    /// <summary>
    /// The corner is 12% of the shorter side, at most 24: a 100x50 box gets 6, and the cap is
    /// reached at 200.
    /// </summary>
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
        // All four corners are needed, since after a rotation or flip any of them can be the
        // outermost.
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

    /// <summary>
    /// A null first clip means unlimited. Areas that do not meet give a size of 0 and never a
    /// negative one.
    /// </summary>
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
            int x = (int)MathF.Floor(c.X - _originX), y = (int)MathF.Floor(c.Y - _originY);
            Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(c.X - _originX + c.Width) - x, (int)MathF.Ceiling(c.Y - _originY + c.Height) - y);
        }
    }

    private void EndScissor()
    {
        if (_scissor != null) Raylib.EndScissorMode();
        _scissor = null;
    }

    private static bool Same(Rectangle? a, Rectangle? b)
    {
        if (a == null || b == null) return a == null && b == null;
        var x = a.Value; var y = b.Value;
        return x.X == y.X && x.Y == y.Y && x.Width == y.Width && x.Height == y.Height;
    }

    /// <summary>
    /// Keeps straight alpha, unlike Draw2D.Premultiply. Channels outside 0 to 1 are clamped, and
    /// 0.5 becomes 128.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return new Raylib_cs.Color(B(c.R), B(c.G), B(c.B), B(c.A));
    }
}
