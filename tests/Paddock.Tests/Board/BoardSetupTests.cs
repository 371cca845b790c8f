/*
 * Follows a raw map table on its way to a playable board: measuring it, reading each cell into a
 * node, choosing levels that form no group, and building the starting pieces. The reading tests go
 * through Build, which needs no scene. The test of starting cells runs a whole BoardHost, because
 * pieces and counters exist only there. The level tests call BoardSetup directly with fixed draws
 * or seeded generators, so their results repeat.
 */
using Paddock.Game.Board;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Play;

namespace Paddock.Tests.Board;

public class BoardSetupTests
{
    /// <summary>
    /// Runs the reading steps in the order they need: the measured size comes first, since both the
    /// hidden array, indexed [row, column], and the window are made from it. The random level is
    /// fixed at 4, so a 4 where the map says "0" shows that a level was drawn. Without an error
    /// list, messages are dropped.
    /// </summary>
    private static Node[,] Build(List<List<object>> map, int hideWidth, int hideHeight, out int[,] hidden,
        ArrayLayout? layout = null, List<string>? errors = null)
    {
        int width = 0, height = 0;
        MapTable.GetWidthHeight(map, ref width, ref height);
        hidden = new int[height, width];
        var window = new BoardWindow(width, height, hideWidth, hideHeight);
        return BoardSetup.InitializeBoard(map, window, layout, hidden, () => 4, e => errors?.Add(e));
    }

    [Fact]
    public void Trailing_empty_columns_and_rows_are_cut_but_leading_ones_stay()
    {
        var map = BoardGrid.Map(
            "-1,1,2,-1,-1",
            "-1,3,4,-1,-1",
            "-1,-1,-1,-1,-1");
        int width = 0, height = 0;
        MapTable.GetWidthHeight(map, ref width, ref height);
        // The 5 × 3 table shrinks to 3 × 2. The empty first column still counts, because cutting
        // it would shift every cell's x.
        Assert.Equal((3, 2), (width, height));

        var grid = Build(map, 0, 0, out _);
        Assert.Equal(-1, grid[0, 0].nodeLevel);
        Assert.Equal(-1, grid[0, 1].nodeLevel);
        Assert.Equal(4, grid[2, 1].nodeLevel);
    }

    [Fact]
    public void Every_cell_form_is_read()
    {
        var map = BoardGrid.Map("3,0,-1,2_o,3_c,5_h,1_t,2_r,4_e,-1_t,2_x");
        var errors = new List<string>();
        var grid = Build(map, 0, 0, out _, errors: errors);
        // Only the unknown letter is reported; "-1_t" in column 9 is read without an error.
        Assert.Equal(["Map cell (10, 0) cannot be read: \"2_x\""], errors);

        (int level, Node.PieceType type, bool target, bool house)[] expected =
        {
            (3, Node.PieceType.normal, false, false),
            (4, Node.PieceType.normal, false, false), // "0" takes the random level
            (-1, Node.PieceType.none, false, false),
            (2, Node.PieceType.obstacle, false, false),
            (3, Node.PieceType.cage, true, false),
            (5, Node.PieceType.normal, false, true),
            (1, Node.PieceType.normal, true, false),
            (2, Node.PieceType.reward, false, false),
            (4, Node.PieceType.enemy, false, false),
            (-1, Node.PieceType.none, false, false), // a marker on a missing cell marks nothing
            (-1, Node.PieceType.none, false, false), // a letter no kind defines is an unreadable cell
        };
        for (int x = 0; x < expected.Length; x++)
        {
            var n = grid[x, 0];
            Assert.Equal(expected[x], (n.nodeLevel, n.nodePieceType, n.isStartingTarget, n.isStartingHouse));
            // The node must carry its own board position, not just sit in the right slot.
            Assert.True(Point.IsSamePoint(new Point(x, 0), n.index));
        }
    }

    [Fact]
    public void Hidden_margins_keep_map_levels_and_start_empty()
    {
        var map = BoardGrid.Map(
            "1,2,3,4",
            "0,2,3,5",
            "1,2,3,4");
        // One column on each side and the top row are hidden, so of the 4 × 3 map only x 1 to 2
        // and y 1 to 2 are in play.
        var grid = Build(map, 1, 1, out var hidden);

        // A hidden cell starts at 0, an empty cell that can be filled later, and not at -1, which
        // would mean no cell at all.
        Assert.Equal(0, grid[1, 0].nodeLevel);      // hidden top row
        Assert.Equal(2, hidden[0, 1]);
        Assert.Equal(0, grid[0, 1].nodeLevel);      // hidden side: the "0" stays 0
        // The fixed draw would have given 4, so this 0 proves that no level is drawn for a hidden
        // cell.
        Assert.Equal(0, hidden[1, 0]);
        Assert.Equal(5, hidden[1, 3]);
        Assert.Equal(Node.PieceType.none, grid[3, 1].nodePieceType);
        Assert.Equal((2, Node.PieceType.normal), (grid[1, 1].nodeLevel, grid[1, 1].nodePieceType));
    }

    [Fact]
    public void Layout_flag_removes_a_cell_and_bad_cells_are_logged_as_no_cell()
    {
        var layout = new ArrayLayout();
        // The layout is addressed row first, so this flag removes the cell at x 1, y 0.
        layout.rows[0].row[1] = true;
        var errors = new List<string>();
        var map = BoardGrid.Map("4,4,x_o", "1,2");
        var grid = Build(map, 0, 0, out _, layout, errors);

        Assert.Equal(-1, grid[1, 0].nodeLevel);
        Assert.Equal(-1, grid[2, 0].nodeLevel);
        Assert.Equal(-1, grid[2, 1].nodeLevel); // the short row has no entry there
        // Three cells end up missing but only two are logged: the flagged one held a readable 4
        // and was taken out by the layout.
        Assert.Equal(2, errors.Count);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(0, false)]
    public void Starting_cells_build_cages_rocks_houses_and_animals_while_the_counter_allows(int maxCreated, bool animals)
    {
        // Two cells ask for an animal, the cage "3_c" and the marked "1_t". The pool of four sheep
        // covers both, so only maxCreated decides whether they get one.
        var preset = BoardHost.Preset("3_c,2_o,5_h,1_t\n1,2,1,2",
            animals: new() { [AnimalCollection.AnimalKey.normal_sheep] = 4 }, maxShow: 5, maxCreated: maxCreated);
        preset.targetHouseDic = new() { [Target.Building.house] = 9 };
        using var b = BoardHost.Start(preset, stillBoard: true);

        var cage = b.Piece(0, 0);
        Assert.Equal((Node.PieceType.cage, 3), (cage.pieceType, cage.level));
        var rock = b.Piece(1, 0);
        Assert.Equal((Node.PieceType.obstacle, 2), (rock.pieceType, rock.level));
        var house = b.Piece(2, 0);
        Assert.Equal((5, true, true), (house.level, house.isHouse, house.houseObj!.ActiveSelf));
        Assert.Equal(0, b.Counter.currentTargetDic["house"]); // a starting house is not a built one

        int held = animals ? 1 : 0;
        Assert.Equal(held, cage.animalList.Count);
        Assert.Equal(held, b.Piece(3, 0).animalList.Count);
        // With a limit of 5 both carriers are served and the counter reads 2; with 0 it stays at 0
        // and the marks remain set.
        Assert.Equal(2 * held, b.Counter.createdTargetCount);
        // The mark is cleared only when the animal was placed.
        Assert.Equal(!animals, b.Cell(0, 0).isStartingTarget);
        b.AssertConsistent();
    }

    /// <summary>
    /// A draw equal to a bound belongs to the lower level: 20 still gives 1, while 20.5 gives 2. A
    /// draw beyond all the weights, such as 100.5, falls back to level 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(20f, 1)]
    [InlineData(20.5f, 2)]
    [InlineData(50f, 2)]
    [InlineData(79.9f, 3)]
    [InlineData(94.99f, 4)]
    [InlineData(99.99f, 5)]
    [InlineData(100.5f, 1)]
    public void Random_level_walks_the_weights(float draw, int level) =>
        Assert.Equal(level, BoardSetup.LevelFromDraw(draw));

    [Fact]
    public void Verify_replaces_levels_column_major_without_trying_one_twice()
    {
        // Three equal cells in a row are the smallest line that counts as a group. Changing the
        // first leaves a pair of 2s, which is allowed, so the other two must keep their level.
        var grid = BoardGrid.Parse("2 2 2");
        BoardSetup.VerifyBoard(grid, new Random(7));
        // The first cell in a group is the first one changed, and then no group is left.
        Assert.NotEqual(2, grid[0, 0].nodeLevel);
        Assert.Equal(2, grid[1, 0].nodeLevel);
        Assert.Equal(2, grid[2, 0].nodeLevel);
        Assert.Empty(MatchRule.ConnectedPointList(grid, new Point(1, 0), true));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Verify_tries_each_level_once_and_keeps_the_first_free_one(int seed)
    {
        // (2, 2) starts in a row of 3s; 2, 4 and 5 would join the lines left, above and below it,
        // so whatever the draws, only 1 is left for it and no other cell changes.
        var grid = BoardGrid.Parse(
            "- - 4 - -",
            "- - 4 - -",
            "2 2 3 3 3",
            "- - 5 - -",
            "- - 5 - -");
        // Columns are visited from the left, so (2, 2) is reached before the 3s at (3, 2) and (4,
        // 2). Once it becomes 1, those two are only a pair and need no change. The pairs of 2s, 4s
        // and 5s form no group by themselves.
        BoardSetup.VerifyBoard(grid, new Random(seed));
        Assert.Equal(1, grid[2, 2].nodeLevel);
        // The neighbours on all four sides keep their levels, which shows that only the middle
        // cell was replaced.
        Assert.Equal((3, 3, 2, 4, 5), (grid[3, 2].nodeLevel, grid[4, 2].nodeLevel, grid[1, 2].nodeLevel, grid[2, 1].nodeLevel, grid[2, 3].nodeLevel));
    }

    [Fact]
    public void Change_level_never_repeats_a_tried_level_and_gives_0_when_none_is_left()
    {
        var random = new Random(3);
        // Levels run from 1 to 5, so with 1, 3 and 5 tried only 2 and 4 are free. Fifty draws make
        // a repeated level very likely to show up.
        for (int i = 0; i < 50; i++)
            Assert.Contains(BoardSetup.ChangeLevel(new List<int> { 1, 3, 5 }, random), new[] { 2, 4 });
        // The tried levels are listed in descending order, so the result cannot depend on the list
        // being sorted.
        Assert.Equal(0, BoardSetup.ChangeLevel(new List<int> { 5, 4, 3, 2, 1 }, random));
    }
}
