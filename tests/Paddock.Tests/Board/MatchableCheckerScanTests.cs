/*
 * Runs the move scan on grids written as text, with no host or pieces in play. Scan builds a
 * checker and a window of the grid's size, and the tests compare the candidates' cells, in exact
 * order, with the swaps the grid allows.
 */
using Paddock.Game.Board;

namespace Paddock.Tests.Board;

public class MatchableCheckerScanTests
{
    /// <summary>
    /// Returns the checker along with the result, because the candidates and the scratch board are
    /// left on it.
    /// </summary>
    private static (bool found, MatchableChecker checker) Scan(Node[,] grid, int hideWidth = 0, int hideHeight = 0)
    {
        var checker = new MatchableChecker();
        var window = new BoardWindow(grid.GetLength(0), grid.GetLength(1), hideWidth, hideHeight);
        return (checker.Scan(grid, window), checker);
    }

    [Fact]
    public void A_candidate_lists_the_group_then_the_piece_to_move()
    {
        var (found, checker) = Scan(BoardGrid.Parse(
            "1 1 2 1",
            "3 4 5 6"));
        Assert.True(found);
        // Moving (3, 0) left completes the row at (2, 0); the group is listed as found from there, leftwards.
        Assert.Equal(new[] { "1,0 0,0 3,0" }, checker.totalConnectedPointList.Select(BoardGrid.Points));
        // All 4 × 2 cells hold normal pieces, and each is counted, whether it can move or not.
        Assert.Equal(8, checker.normalNodeList.Count);
    }

    [Fact]
    public void The_only_move_may_be_a_swap_with_an_obstacle()
    {
        // The 2 at (3, 0) changes places with the obstacle at (2, 0), which makes 2 2 2.
        var (found, checker) = Scan(BoardGrid.Parse(
            "2 2 3o 2",
            "4 5 6 7"));
        Assert.True(found);
        Assert.Equal(new[] { "1,0 0,0 3,0" }, checker.totalConnectedPointList.Select(BoardGrid.Points));
    }

    [Fact]
    public void A_move_making_groups_on_both_sides_is_found_from_each_side_in_scan_order()
    {
        // One swap of (2, 0) and (3, 0) gives 1 1 1 2 2 2, yet it is listed twice, once for each
        // moved piece. The piece at (2, 0) is reached first, so its group comes first.
        var (_, checker) = Scan(BoardGrid.Parse(
            "1 1 2 1 2 2"));
        Assert.Equal(new[] { "4,0 5,0 2,0", "1,0 0,0 3,0" }, checker.totalConnectedPointList.Select(BoardGrid.Points));
    }

    [Fact]
    public void Hidden_cells_take_no_part()
    {
        var grid = BoardGrid.Parse(
            "1 2 3",
            "4 1 1",
            "5 6 7");
        // Moving (0, 0) down completes the middle row as 1 1 1.
        Assert.Equal(new[] { "1,1 2,1 0,0" }, Scan(grid).checker.totalConnectedPointList.Select(BoardGrid.Points));

        // With the top row hidden the only move is gone, and the scratch copy leaves that row out.
        var (found, checker) = Scan(grid, hideHeight: 1);
        Assert.False(found);
        Assert.Null(checker.boardNodeTemp[0, 0]);
    }
}
