namespace Paddock.Game.Board;

/// <summary>What a map cell's letter makes of the cell: the kind of its piece and what the piece starts with.</summary>
public readonly record struct MapMark(Node.PieceType Type, bool StartsWithAnimal, bool StartsAsHouse);
