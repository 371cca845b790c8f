using Paddock.Game.Board;

namespace Paddock.Tests.Board;

public class MatchRuleTests
{
    [Fact]
    public void T_shape_joins_a_column_and_a_row_in_discovery_order()
    {
        // A column of three level-3 pieces with two more to the right of the middle one.
        var grid = BoardGrid.Parse(
            "3 1 2",
            "3 3 3",
            "3 2 1");
        var group = MatchRule.ConnectedPointList(grid, new Point(0, 1), true);
        Assert.Equal("1,1 2,1 0,2 0,0 0,1", BoardGrid.Points(group));
    }

    [Fact]
    public void Two_rows_of_three_are_two_groups_and_a_square_is_none()
    {
        var block = BoardGrid.Parse(
            "2 2 2",
            "2 2 2");
        Assert.Equal("1,0 2,0 0,0", BoardGrid.Points(MatchRule.ConnectedPointList(block, new Point(0, 0), true)));
        Assert.Equal("1,1 2,1 0,1", BoardGrid.Points(MatchRule.ConnectedPointList(block, new Point(0, 1), true)));

        var square = BoardGrid.Parse(
            "4 4",
            "4 4");
        Assert.Empty(MatchRule.ConnectedPointList(square, new Point(0, 0), true));
    }

    [Theory]
    [InlineData("8 8 8")]   // level 8 never matches
    [InlineData("2 2c 2")]  // a cage of the same level is another kind of piece
    [InlineData("2o 2o 2o")] // obstacles do not match
    [InlineData("2 - 2")]
    public void Not_a_group(string row)
    {
        var grid = BoardGrid.Parse(row);
        for (int x = 0; x < 3; x++)
            Assert.Empty(MatchRule.ConnectedPointList(grid, new Point(x, 0), true));
    }

    [Fact]
    public void Lines_grow_the_group_but_not_main_stays_local()
    {
        // An L: a row of three whose end starts a column of three.
        var grid = BoardGrid.Parse(
            "5 5 5",
            "1 2 5",
            "2 1 5");
        Assert.Equal("1,0 2,0", BoardGrid.Points(MatchRule.ConnectedPointList(grid, new Point(0, 0), false)));
        Assert.Equal("1,0 2,0 0,0 2,1 2,2", BoardGrid.Points(MatchRule.ConnectedPointList(grid, new Point(0, 0), true)));
    }

    [Fact]
    public void Left_out_point_is_never_listed()
    {
        var grid = BoardGrid.Parse("6 6 6 6");
        var group = MatchRule.ConnectedPointList(grid, new Point(1, 0), true, new Point(1, 0));
        Assert.Equal("2,0 3,0 0,0", BoardGrid.Points(group));
    }
}

public class MatchRuleInGroupTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_group_agrees_with_the_listed_group_on_every_cell(int seed)
    {
        // Few levels, with gaps, rocks and level-8 pieces, so every kind of line and non-line occurs.
        var r = new Random(seed);
        string[] cells = { "1", "1", "2", "2", "3", "-", "8", "2o" };
        for (int board = 0; board < 50; board++)
        {
            var rows = Enumerable.Range(0, 6).Select(_ => string.Join(" ", Enumerable.Range(0, 6).Select(_ => cells[r.Next(cells.Length)]))).ToArray();
            var grid = BoardGrid.Parse(rows);
            for (int x = 0; x < 6; x++)
                for (int y = 0; y < 6; y++)
                    Assert.Equal(MatchRule.ConnectedPointList(grid, new Point(x, y), true).Count > 0, MatchRule.InGroup(grid, x, y));
        }
    }
}
