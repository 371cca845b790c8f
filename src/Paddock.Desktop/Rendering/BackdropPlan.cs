using System.Runtime.InteropServices;
using Raylib_cs;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// Decides each frame what of the frame's draws is worth drawing. A draw wholly under a later opaque
/// one is covered and left out. A draw that has looked exactly the same for <see cref="StillFrames"/>
/// frames is still: the still draws from the frame's opaque base upwards are painted once into the
/// backdrop picture, which is shown as one opaque quad, and only the rest is drawn live on top. A still
/// draw that comes after a live one it overlaps stays live, so the order of overlapping draws never changes.
/// Draws are compared with last frame's at the same place in the drawing order; any change, in the
/// draw or in the frame's size, shows the same frame (the picture is painted again before it is shown).
/// </summary>
public sealed class BackdropPlan
{
    /// <summary>Frames a draw must look the same before it joins the backdrop picture.</summary>
    public const int StillFrames = 6;
    private const int Occluders = 8;

    private object?[] _source = [];
    private string?[] _key = [];
    private ulong[] _state = [];
    private int[] _stable = [];
    private int _count;

    private readonly PictureContents _base = new(), _overlay = new();
    private readonly RectangleSet _live = new(), _liveSinceOverlay = new(), _overlaid = new();
    private readonly List<Rectangle> _occluders = new();

    /// <summary>This frame shows the backdrop picture (the draws marked <see cref="DrawFate.Cached"/>).</summary>
    public bool UseBackdrop { get; private set; }
    /// <summary>The backdrop picture must be painted (again) before it is shown this frame.</summary>
    public bool Repaint { get; private set; }
    /// <summary>This frame shows the overlay picture (the draws marked <see cref="DrawFate.Overlay"/>) over <see cref="OverlayBounds"/>, before draw <see cref="OverlayAt"/>.</summary>
    public bool UseOverlay { get; private set; }
    public bool RepaintOverlay { get; private set; }
    public int OverlayAt { get; private set; }
    public Rectangle OverlayBounds { get; private set; }

    /// <summary>The pictures are gone (their textures freed or lost): paint them afresh when next shown.</summary>
    public void Forget()
    {
        _base.Forget();
        _overlay.Forget();
    }

    /// <summary>
    /// Marks each draw's fate in place. <paramref name="still"/> false (a screenshot, drawn once) only
    /// leaves covered draws out and neither looks at nor changes what earlier frames drew.
    /// </summary>
    public void Plan(List<DrawCommand> commands, Rectangle target, bool still)
    {
        var draws = CollectionsMarshal.AsSpan(commands);
        MarkCovered(draws);
        UseBackdrop = Repaint = UseOverlay = RepaintOverlay = false;
        if (!still) return;
        CountStillFrames(draws);
        MarkCached(draws, target);
    }

    private void MarkCovered(Span<DrawCommand> draws)
    {
        _occluders.Clear();
        for (int i = draws.Length - 1; i >= 0; i--)
        {
            ref var d = ref draws[i];
            d.Fate = DrawFate.Live;
            if (Within(d.Bounds, _occluders)) { d.Fate = DrawFate.Covered; continue; }
            if (!d.Opaque) continue;
            // Edge pixels may be blended with the picture's neighbours: trust only the inside.
            var inner = Shrink(d.Bounds, 1f);
            if (inner.Width <= 0 || inner.Height <= 0) continue;
            if (_occluders.Count < Occluders) _occluders.Add(inner);
            else
            {
                int smallest = 0;
                for (int k = 1; k < _occluders.Count; k++) if (Area(_occluders[k]) < Area(_occluders[smallest])) smallest = k;
                if (Area(inner) > Area(_occluders[smallest])) _occluders[smallest] = inner;
            }
        }
    }

    private void CountStillFrames(ReadOnlySpan<DrawCommand> draws)
    {
        int n = draws.Length;
        if (_stable.Length < n)
        {
            int size = Math.Max(n, _stable.Length * 2);
            Array.Resize(ref _source, size);
            Array.Resize(ref _key, size);
            Array.Resize(ref _state, size);
            Array.Resize(ref _stable, size);
        }
        for (int i = 0; i < n; i++)
        {
            ref readonly var d = ref draws[i];
            bool same = i < _count && !d.Moving && ReferenceEquals(_source[i], d.Source) && _state[i] == d.State
                     && string.Equals(_key[i], d.Key, StringComparison.Ordinal);
            _stable[i] = same ? Math.Min(_stable[i] + 1, StillFrames) : 0;
            _source[i] = d.Source;
            _key[i] = d.Key;
            _state[i] = d.State;
        }
        // Let go of what the frame no longer draws.
        Array.Clear(_source, n, Math.Max(0, _count - n));
        Array.Clear(_key, n, Math.Max(0, _count - n));
        _count = n;
    }

    /// <summary>
    /// From the frame's base upwards: a still draw that overlaps nothing live (or overlaid) below it
    /// goes into the backdrop picture. The first still draw that does overlap a live one starts the
    /// overlay picture, shown in its place in the order; later still draws join it while they overlap
    /// nothing drawn live since then.
    /// </summary>
    private void MarkCached(Span<DrawCommand> draws, Rectangle target)
    {
        // The picture starts with the frame's base: the first draw that is not covered paints the whole target opaquely.
        int first = 0;
        while (first < draws.Length && draws[first].Fate == DrawFate.Covered) first++;
        if (first == draws.Length || !draws[first].Opaque || !Within(target, draws[first].Bounds) || _stable[first] < StillFrames) return;

        _live.Clear(target);
        _liveSinceOverlay.Clear(target);
        _overlaid.Clear(target);
        int cached = 0, overlaid = 0, overlayAt = -1;
        var overlayBounds = default(Rectangle);
        for (int i = first; i < draws.Length; i++)
        {
            ref var d = ref draws[i];
            if (d.Fate == DrawFate.Covered) continue;
            if (_stable[i] >= StillFrames)
            {
                if (!_live.Overlaps(d.Bounds) && !_overlaid.Overlaps(d.Bounds)) { d.Fate = DrawFate.Cached; cached++; continue; }
                if (overlayAt < 0 || !_liveSinceOverlay.Overlaps(d.Bounds))
                {
                    overlayBounds = overlayAt < 0 ? d.Bounds : Union(overlayBounds, d.Bounds);
                    if (overlayAt < 0) overlayAt = i;
                    d.Fate = DrawFate.Overlay;
                    overlaid++;
                    _overlaid.Add(d.Bounds);
                    continue;
                }
            }
            _live.Add(d.Bounds);
            if (overlayAt >= 0) _liveSinceOverlay.Add(d.Bounds);
        }
        // The base alone would cost as much from the picture as drawn, and one draw from a picture as much as drawn: not worth a picture.
        if (cached < 2) { Revert(draws, DrawFate.Cached); Revert(draws, DrawFate.Overlay); return; }
        if (overlaid < 2) Revert(draws, DrawFate.Overlay);
        UseBackdrop = true;
        Repaint = _base.Update(draws, DrawFate.Cached, target);
        if (overlaid < 2) return;
        UseOverlay = true;
        OverlayAt = overlayAt;
        var bounds = overlayBounds;
        // Whole pixels, so the picture is copied pixel for pixel.
        float x0 = MathF.Floor(bounds.X), y0 = MathF.Floor(bounds.Y);
        OverlayBounds = new Rectangle(x0, y0, MathF.Ceiling(bounds.X + bounds.Width) - x0, MathF.Ceiling(bounds.Y + bounds.Height) - y0);
        RepaintOverlay = _overlay.Update(draws, DrawFate.Overlay, target);
    }

    private static void Revert(Span<DrawCommand> draws, DrawFate fate)
    {
        foreach (ref var d in draws) if (d.Fate == fate) d.Fate = DrawFate.Live;
    }

    /// <summary>What one picture holds: the index and look of each draw painted into it, and its size.</summary>
    private sealed class PictureContents
    {
        private readonly List<(int index, object? source, string? key, ulong state)> _held = new();
        private int _width, _height;
        private bool _valid;

        public void Forget() => _valid = false;

        /// <summary>True when the picture must be painted for this frame's draws of <paramref name="fate"/>; it then holds them.</summary>
        public bool Update(ReadOnlySpan<DrawCommand> draws, DrawFate fate, Rectangle target)
        {
            if (_valid && _width == (int)target.Width && _height == (int)target.Height && Holds(draws, fate)) return false;
            _held.Clear();
            for (int i = 0; i < draws.Length; i++)
                if (draws[i].Fate == fate) _held.Add((i, draws[i].Source, draws[i].Key, draws[i].State));
            _width = (int)target.Width;
            _height = (int)target.Height;
            _valid = true;
            return true;
        }

        private bool Holds(ReadOnlySpan<DrawCommand> draws, DrawFate fate)
        {
            int k = 0;
            for (int i = 0; i < draws.Length; i++)
            {
                if (draws[i].Fate != fate) continue;
                if (k >= _held.Count) return false;
                var h = _held[k++];
                if (h.index != i || !ReferenceEquals(h.source, draws[i].Source) || h.state != draws[i].State
                    || !string.Equals(h.key, draws[i].Key, StringComparison.Ordinal)) return false;
            }
            return k == _held.Count;
        }
    }

    private static bool Within(Rectangle r, List<Rectangle> outers)
    {
        foreach (var o in outers) if (Within(r, o)) return true;
        return false;
    }

    private static bool Within(Rectangle r, Rectangle o) =>
        r.X >= o.X && r.Y >= o.Y && r.X + r.Width <= o.X + o.Width && r.Y + r.Height <= o.Y + o.Height;

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new Rectangle(x0, y0, MathF.Max(a.X + a.Width, b.X + b.Width) - x0, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }

    private static Rectangle Shrink(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);

    private static float Area(Rectangle r) => r.Width * r.Height;
}
