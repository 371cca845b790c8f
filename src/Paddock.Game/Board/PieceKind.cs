namespace Paddock.Game.Board;

/// <summary>
/// One kind of piece: how a map names it, whether it matches, how it takes a hit, what it becomes and how it
/// is drawn. The board, the map reader, the drawing, the checks and the level bot all ask this.
/// </summary>
/// <param name="Type">The kind as the board stores it.</param>
/// <param name="Letter">Its marker in a map cell ("2_o"), or null when a plain level names it.</param>
/// <param name="Matches">Joins equal neighbours into lines, groups and links, and can be moved into a match.</param>
/// <param name="Hit">What a hit from a match beside it does.</param>
/// <param name="Becomes">What an opened piece turns into, at level 1.</param>
/// <param name="Layers">The template parts it shows.</param>
/// <param name="SpriteKeys">The pictures its own layers draw with (the quarters are every piece's).</param>
/// <param name="StartsWithAnimal">A piece its map letter places holds an animal from the start.</param>
public sealed record PieceKind(
    Node.PieceType Type,
    string? Letter,
    bool Matches,
    PieceHit Hit,
    Node.PieceType? Becomes,
    PieceLayers Layers,
    IReadOnlyList<string> SpriteKeys,
    bool StartsWithAnimal = false)
{
    public bool Shows(PieceLayers layer) => (Layers & layer) != 0;
}
