/*
 * Tests how emptied cells are filled again: pieces falling in a column, levels drawn or read from
 * a drop map, and animals placed on new pieces. Most tests empty a cell with SetPieceData(null,
 * false) and call the map's own steps directly, so no drag or animation is involved. Those that
 * call CreateDropPiece first put the old piece on the removed list, from which new drops are
 * taken. Levels are counted per column until ResetDropCounter, so tests that draw repeatedly must
 * reset it.
 */
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Services;

namespace Paddock.Tests.Board;

public class RefillTests
{
    [Fact]
    public void Pieces_fall_past_missing_cells_and_new_ones_start_stacked_above_the_column()
    {
        // Column 0, height 8: pieces at rows 5 and 6, a missing cell at row 3; the rest emptied below.
        using var b = BoardHost.Start("1,2/2,3/1,2/-1,3/2,1/4,2/5,1/3,2");
        var board = b.Map.boardNode;
        var at5 = b.Piece(0, 5);
        var at6 = b.Piece(0, 6);
        foreach (int y in new[] { 0, 1, 2, 4, 7 }) board[0, y].SetPieceData(null, false);
        b.Map.fills[0] = 2; // two earlier new pieces in this column
        // Start may have left pieces waiting here; clearing the list makes the count at the end
        // cover this refill alone.
        b.Logic.needCheckMatchPieces.Clear();

        b.Map.ApplyGravityToBoard(false);

        // The column is settled from the bottom: row 7 is empty, so the piece from row 6 takes it,
        // and the one from row 5 moves into row 6.
        Assert.Same(at6, board[0, 7].nodePiece);
        Assert.Same(at5, board[0, 6].nodePiece);
        Assert.Equal(-1, board[0, 3].nodeLevel);
        // New pieces for rows 5, 4, 2, 1, 0 from the bottom up, starting at rows -3, -4, ...
        int[] rows = { 5, 4, 2, 1, 0 };
        for (int k = 0; k < rows.Length; k++)
        {
            var piece = board[0, rows[k]].nodePiece!;
            Assert.InRange(piece.level, 1, 7);
            // With 2 earlier fills the first new piece starts at row -3 and the fifth at row -7,
            // so they fall in a stack without overlapping.
            Assert.Equal(MapController.CalcNodePosition(0, -3 - k), piece.rect.AnchoredPosition);
        }
        // Two earlier fills and five new ones make 7. The list below also holds 7, but as two
        // fallen pieces and five new ones.
        Assert.Equal(7, b.Map.fills[0]);
        Assert.Equal(7, b.Logic.needCheckMatchPieces.Count);
    }

    [Fact]
    public void A_piece_above_a_missing_cell_falls_past_it()
    {
        using var b = BoardHost.Start("1,2/-1,3/2,1/3,2");
        var board = b.Map.boardNode;
        var top = b.Piece(0, 0);
        board[0, 2].SetPieceData(null, false);
        b.Logic.needCheckMatchPieces.Clear();

        b.Map.ApplyGravityToBoard(false);

        Assert.Same(top, board[0, 2].nodePiece);
        Assert.Equal(-1, board[0, 1].nodeLevel);
        Assert.Null(board[0, 1].nodePiece);
        var made = board[0, 0].nodePiece!;
        Assert.NotSame(top, made);
        // This column had no earlier fills, so its first new piece starts just above the board, at
        // row -1.
        Assert.Equal(MapController.CalcNodePosition(0, -1), made.rect.AnchoredPosition);
    }

    [Fact]
    public void A_level_comes_to_one_column_at_most_twice_per_refill()
    {
        using var b = BoardHost.Start("1,2,3/3,1,2");
        b.Map.ResetDropCounter();
        int level = 2;
        b.Map.CheckOverCountRandomLevel(0, ref level);
        b.Map.CheckOverCountRandomLevel(0, ref level);
        Assert.Equal(2, level);

        // Drawing once after seeding shows what the redraw will be; seeding again makes the third
        // call draw that same level. The comparison therefore holds even if the redraw happens to
        // be 2.
        GameRandom.Seed(5);
        int redraw = MapController.SetPieceRandomLevel();
        GameRandom.Seed(5);
        b.Map.CheckOverCountRandomLevel(0, ref level);
        Assert.Equal(redraw, level);
        // The replacement is counted too, under the level really used and not the one that was
        // turned down.
        Assert.Equal(new[] { 2, 2, redraw }, b.Map._dropLevelCounter[0]);
        level = 2;
        b.Map.CheckOverCountRandomLevel(1, ref level); // other columns keep their own count
        Assert.Equal(2, level);
    }

    [Fact]
    public void A_drop_map_is_used_from_its_bottom_row_up_then_the_usual_draw()
    {
        using var b = BoardHost.Start("1,2,3/3,1,2");
        b.Map.SetDropMap("1,4\n3_t,4\n2,4\n");
        Assert.Equal((2, 3), (b.Map._dropMapWidth, b.Map._dropMapHeight));
        var levels = new List<(int, string?)>();
        for (int i = 0; i < 3; i++)
        {
            // Cleared on each pass, so a marker from the row before cannot pass for one of this
            // row.
            string? marker = null;
            levels.Add((b.Map.SetPieceConstLevel(0, ref marker), marker));
        }
        Assert.Equal(new (int, string?)[] { (2, null), (3, "t"), (1, null) }, levels);
        string? none = null;
        Assert.InRange(b.Map.SetPieceConstLevel(0, ref none), 1, 7);
        // Column 0 has used its three rows and stays at 0 after the extra draw; column 1 was not
        // touched and still has 3.
        Assert.Equal(0, b.Map._dropPresetCountArr[0]);
        Assert.Equal(3, b.Map._dropPresetCountArr[1]);
    }

    [Theory]
    [InlineData("2", false, 2, false, false)]
    [InlineData("3_t", false, 3, true, false)]
    [InlineData("1_c", false, 3, true, true)]  // a cage is always level 3, whatever the map says
    [InlineData("2", true, 2, true, false)]    // a marked cell gives every piece landing on it an animal
    public void Tutorial_drops_place_animals_by_marker_without_asking_the_counter(string cell, bool markedCell, int level,
        bool animal, bool cage)
    {
        // The counter allows no animal at all; the tutorial's markers place them anyway.
        var preset = BoardHost.Preset("1,2\n2,1", animals: new() { [AnimalCollection.AnimalKey.normal_sheep] = 3 },
            maxShow: 0, maxCreated: 0);
        using var b = BoardHost.Start(preset);
        // The flag is static, so the finally block must clear it or later tests would run in
        // tutorial mode.
        GameManager.isTutorial = true;
        try
        {
            b.Map.SetDropMap($"{cell},4\n");
            var node = b.Cell(0, 0);
            node.isStartingTarget = markedCell;
            // The piece has to be read before the cell is emptied, since the node no longer refers
            // to it afterwards.
            var old = node.nodePiece!;
            node.SetPieceData(null, false);
            b.Logic.AddRemovedNodePiece(old);

            b.Map.CreateDropPiece(new Point(0, 0), false);

            var made = node.nodePiece!;
            Assert.Equal(level, made.level);
            Assert.Equal(cage ? Node.PieceType.cage : Node.PieceType.normal, made.pieceType);
            Assert.Equal(animal ? 1 : 0, made.animalList.Count);
            Assert.Equal(animal ? 1 : 0, b.Map.animalExistList.Count(p => p == made));
            Assert.Equal(markedCell, node.isStartingTarget); // the mark is kept for the next drop
        }
        finally
        {
            GameManager.isTutorial = false;
        }
    }

    [Theory]
    [InlineData(20, 0.60)]
    [InlineData(14, 0.61)]
    [InlineData(0, 0.75)]
    public void New_pieces_beside_an_animal_take_levels_of_its_column(int turnCount, double share)
    {
        // Column 3 holds 6, 7, 6 from the top down to an animal piece; random draws never give 6 or 7.
        using var b = BoardHost.Start("1,2,1,6/2,1,2,7/1,2,1,6/2,1,2,1");
        var holder = b.Piece(3, 2);
        // The animal goes on the piece and the piece on animalExistList, because the search for a
        // near animal goes through that list and not the cells.
        holder.animalList.Add(AnimalCollection.AnimalKey.normal_cow);
        b.Map.animalExistList.Add(holder);
        b.Manager.turnCount = turnCount;

        const int draws = 4000;
        int fromColumn = 0;
        for (int i = 0; i < draws; i++)
        {
            // Without the reset a third 6 or 7 in this column would be swapped for a random level,
            // and the measured share would sink.
            b.Map.ResetDropCounter();
            if (b.Map.SetDropPieceLevel(2) >= 6) fromColumn++;
        }
        // With 4000 draws the standard error is below 0.008, so 0.04 leaves room for chance. The
        // share rises as turns run out: 0.60 at 20, 0.61 at 14 and 0.75 at 0.
        Assert.InRange(fromColumn / (double)draws, share - 0.04, share + 0.04);

        // Column 0 is two columns away: no animal near it.
        for (int i = 0; i < 200; i++)
        {
            b.Map.ResetDropCounter();
            Assert.InRange(b.Map.SetDropPieceLevel(0), 1, 5);
        }
    }

    [Fact]
    public void Near_piece_search_looks_left_first_and_moves_the_find_to_the_back()
    {
        using var b = BoardHost.Start("1,2,1,2/2,1,2,1/1,2,1,2");
        var right = b.Piece(3, 1);
        var left = b.Piece(1, 1);
        // The right piece comes first and twice, so finding the left one shows that the side
        // decides and not the place in the list.
        b.Map.animalExistList.AddRange(new[] { right, left, right });
        Assert.Same(left, b.Map.FindNearXPiece(2));
        Assert.Equal(new[] { right, right, left }, b.Map.animalExistList);
        // The list runs over column 0 and includes the level of the given piece itself: rows 0 to
        // 2 hold 1, 2, 1.
        Assert.Equal(new[] { 1, 2, 1 }, b.Map.GetBetweenNodePieceList(b.Piece(0, 2)));
    }

    [Fact]
    public void New_pieces_carry_animals_about_29_percent_of_the_time_a_fifth_of_them_caged()
    {
        // The limits lie far above the 3000 drops, so they never hold an animal back and only the
        // odds are measured.
        var preset = BoardHost.Preset("1,2\n2,1", animals: new() { [AnimalCollection.AnimalKey.normal_sheep] = 100000 },
            maxShow: 100000, maxCreated: 100000);
        using var b = BoardHost.Start(preset);
        b.Map.specialAnimalCount = 0;
        int animals = 0, cages = 0;
        const int drops = 3000;
        var cell = new Point(0, 0);
        for (int i = 0; i < drops; i++)
        {
            var old = b.Cell(0, 0).nodePiece!;
            b.Cell(0, 0).SetPieceData(null, false);
            b.Logic.AddRemovedNodePiece(old);
            // The removed piece can come back as the next drop, so its old entry must go or it
            // would still be listed as carrying an animal.
            b.Map.animalExistList.RemoveAll(p => p == old);
            b.Map.CreateDropPiece(cell, false);
            var made = b.Cell(0, 0).nodePiece!;
            if (made.animalList.Count > 0) animals++;
            if (made.pieceType == Node.PieceType.cage) cages++;
        }
        Assert.InRange(animals / (double)drops, 0.26, 0.32);
        // Cages are measured against pieces with animals, not all drops: about 870 of 3000 carry
        // one, and a fifth of those is about 174.
        Assert.InRange(cages / (double)animals, 0.16, 0.24);
    }
}
