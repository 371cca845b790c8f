namespace Paddock.Game.Board;

/// <summary>The parts of the piece template a kind shows.</summary>
[Flags]
public enum PieceLayers
{
    none = 0,
    /// <summary>The four quarters of a piece.</summary>
    quarters = 1,
    /// <summary>The rock on its ground patch, drawn by remaining hit points.</summary>
    rock = 2,
    /// <summary>The crate's back, shadow, front and cap around the quarters.</summary>
    cage = 4,
    /// <summary>The animals it holds.</summary>
    animals = 8,
    /// <summary>The barn of a house.</summary>
    house = 16,
}
