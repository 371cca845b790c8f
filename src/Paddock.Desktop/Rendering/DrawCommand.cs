using System.Numerics;
using Paddock.Engine;
using Raylib_cs;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// One draw of the frame, in drawing order, with all it needs to be drawn later: its source, matrix to
/// the target, rectangle, alpha and clip. <see cref="Bounds"/> holds every target pixel it may touch;
/// <see cref="Opaque"/> says it paints all of them fully. <see cref="Source"/>, <see cref="Key"/> and
/// <see cref="State"/> together say what it looks like, so a draw that looks the same as last frame's is known.
/// </summary>
public record struct DrawCommand(DrawKind Kind, object? Source, Matrix3x2 Matrix, Rect Rect, float Alpha, Rectangle? Clip)
{
    public Rectangle Bounds { get; set; }
    public bool Opaque { get; set; }
    /// <summary>Never the same two frames running (particles): never kept in the backdrop picture.</summary>
    public bool Moving { get; set; }
    /// <summary>The text or sprite key drawn, compared exactly.</summary>
    public string? Key { get; set; }
    /// <summary>A hash of every other value that decides the draw's pixels.</summary>
    public ulong State { get; set; }
    public DrawFate Fate { get; set; }
}
