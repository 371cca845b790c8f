/*
 * Checks that levels are made repeatably from their number and keep to the rules of the game. The
 * number generator is first held against System.Random, draw by draw. RandomLevelCreator then
 * returns a table and leaves the board's size in Width and Height, which belong to its latest
 * call, while RandomPresetCreater makes the targets and limits for the same number. Levels 2 and
 * 500 are pinned, levels 2 to 2000 are swept for shape rules, and the last test feeds a table to
 * the real board as CSV.
 */
using Paddock.Game.Board;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Play;

namespace Paddock.Tests.Board;

public class RandomLevelTests
{
    /// <summary>
    /// Covers zero, both signs and both ends of the int range; int.MinValue matters because it has
    /// no positive counterpart in an int.
    /// </summary>
    private static readonly int[] Seeds = { 0, 1, 2, 37, -37, 1000, 123456789, int.MaxValue, int.MinValue, -1, 161803398, 161803399 };

    [Fact]
    public void Seeded_generator_yields_the_classic_seeded_sequence()
    {
        // Adds 300 seeds in steps of 7919, from -1,000,000 up to 1,367,781.
        foreach (int seed in Seeds.Concat(Enumerable.Range(0, 300).Select(i => i * 7919 - 1_000_000)))
        {
            var ours = new SubtractiveRandom(seed);
            var theirs = new Random(seed);
            // Enough draws to wrap both cursors several times, mixing every form the generators use.
            for (int i = 0; i < 400; i++)
            {
                // Both generators get the same call at each step, so a form that used up a
                // different number of draws would put all later values out of step too.
                switch (i % 7)
                {
                    case 0: Assert.Equal(theirs.Next(), ours.Next()); break;
                    case 1: Assert.Equal(theirs.Next(100), ours.Next(100)); break;
                    case 2: Assert.Equal(theirs.Next(0, 200), ours.Next(0, 200)); break;
                    case 3: Assert.Equal(theirs.Next(30, 42), ours.Next(30, 42)); break;
                    case 4: Assert.Equal(theirs.NextDouble(), ours.NextDouble()); break;
                    // Equal bounds are allowed and give the bound itself, here 5.
                    case 5: Assert.Equal(theirs.Next(5, 5), ours.Next(5, 5)); break;
                    // The span is 4,294,967,295, more than an int can hold, so this form needs
                    // wider arithmetic than the others.
                    default: Assert.Equal(theirs.Next(int.MinValue, int.MaxValue), ours.Next(int.MinValue, int.MaxValue)); break;
                }
            }
        }
    }

    [Fact]
    public void Level_two_is_a_plain_five_by_five_with_two_animals()
    {
        var creator = new RandomLevelCreator();
        var table = creator.CreateRandomLevel(2);
        Assert.Equal((5, 5), (creator.Width, creator.Height));
        // Level 2 may hold only plain pieces, plain pieces with an animal marker, and houses: no
        // blanks and no obstacles.
        foreach (var cell in Cells(table, 5, 5))
            Assert.Contains(cell, new[] { "0", "0_t", "5_h" });

        var preset = new RandomPresetCreater().CreateRandomPreset(2);
        // The dictionary holds a count for each kind of animal, so the sum is the number of
        // animals whichever kinds were drawn.
        Assert.Equal(2, preset.targetAnimalDic.Values.Sum());
        Assert.Equal((2, 2), (preset.maxTargetShow, preset.maxTargetCreated));
        Assert.Contains(preset.turnLimit, new[] { 30, 32, 34, 36, 38, 40 });
        Assert.Equal(60, preset.timeLimit);
        Assert.Equal((0, 0), (preset.hideWidth, preset.hideHeight));
        Assert.Empty(preset.targetPieceDic);
        Assert.Empty(preset.targetHouseDic);
        Assert.Equal("", preset.mapCSV);
    }

    [Fact]
    public void A_level_number_always_yields_the_same_level()
    {
        // A reused creator and a fresh one must agree: nothing carries over from the previous level.
        var creator = new RandomLevelCreator();
        var presets = new RandomPresetCreater();
        // Level 500 is made first so that the reused creators carry whatever state a larger level
        // leaves behind when they come to level 37.
        creator.CreateRandomLevel(500);
        presets.CreateRandomPreset(500);

        Assert.Equal(Flat(new RandomLevelCreator().CreateRandomLevel(37)), Flat(creator.CreateRandomLevel(37)));
        Assert.Equal(Describe(new RandomPresetCreater().CreateRandomPreset(37)), Describe(presets.CreateRandomPreset(37)));
    }

    // Pinned so that a change in the order of draws, which would change every player's levels, shows.
    [Fact]
    public void Level_five_hundred_stays_as_players_know_it()
    {
        var creator = new RandomLevelCreator();
        var table = creator.CreateRandomLevel(500);
        // The table is larger than the board, so it is cut to Height rows and Width cells;
        // otherwise the -1 filling outside would end up in the pinned text.
        var rows = table.Take(creator.Height).Select(r => string.Join(",", r.Take(creator.Width)));
        Assert.Equal(new[]
        {
            "-1,0,1_o,0_t,0,1_o,0,-1",
            "0,0,1_o,-1,-1,1_o,0,0",
            "2_o,2_o,0_t,0,0,0,2_o,2_o",
            "0,0,0_t,0,0,0,0,0",
            "-1,0,0,3_o,3_o,0,0,-1",
            "1_o,0,0,0,0,0,0,1_o",
            "0_t,0,0,5_h,5_h,0,0,0",
        }, rows);
        Assert.Equal("normal 32 60 3 3 [normal_sheep, 1] [normal_cow, 2]", Describe(new RandomPresetCreater().CreateRandomPreset(500)));
    }

    [Fact]
    public void Generated_levels_keep_their_shape_rules()
    {
        var creator = new RandomLevelCreator();
        var presets = new RandomPresetCreater();
        // Each flag notes that a rarer outcome turned up at least once. Without them a generator
        // that never made a house or an obstacle would still pass the rules below.
        bool sawSevenBySix = false, sawHouse = false, sawNoHouse = false, sawObstacle = false, sawBlank = false, sawTimeAttack = false;
        for (int level = 2; level <= 2000; level++)
        {
            var table = creator.CreateRandomLevel(level);
            int w = creator.Width, h = creator.Height;
            // The largest side grows in steps: level 3 allows 5, level 50 allows 6, level 90
            // allows 7 and level 91 allows 8.
            int maxSize = level <= 3 ? 5 : level <= 50 ? 6 : level <= 90 ? 7 : 8;
            Assert.InRange(w, 5, maxSize);
            Assert.InRange(h, 5, maxSize);

            // Ten by ten, texts inside the board, the integer -1 outside.
            Assert.Equal(10, table.Count);
            for (int y = 0; y < 10; y++)
            {
                Assert.Equal(10, table[y].Count);
                for (int x = 0; x < 10; x++)
                {
                    // The filling outside the board is the number -1, while a blank cell inside is
                    // the text "-1"; the type tells them apart.
                    if (y < h && x < w) Assert.IsType<string>(table[y][x]);
                    else Assert.Equal(-1, table[y][x]);
                }
            }

            // Mirrored left to right apart from animal markers; an odd middle row or column is plain pieces.
            string Plain(int x, int y) => ((string)table[y][x]).Replace("_t", "");
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    Assert.Equal(Plain(x, y), Plain(w - 1 - x, y));
                    // A middle column mirrors onto itself (with w = 5, x = 2 maps to 2), so the
                    // mirror check proves nothing there and this rule is needed as well. The same
                    // index works for the middle row.
                    bool middle = (w % 2 == 1 && x == w / 2) || (h % 2 == 1 && y == h / 2);
                    if (middle) Assert.Contains(Plain(x, y), new[] { "0", "5_h" });
                }
            }
            if ((w, h) == (7, 6)) sawSevenBySix = true;

            // Houses: none, or one mirrored pair in one of the three bottom rows.
            var houses = Enumerable.Range(0, h).SelectMany(y => Enumerable.Range(0, w).Where(x => (string)table[y][x] == "5_h").Select(x => (x, y))).ToList();
            if (houses.Count == 0) sawNoHouse = true;
            else
            {
                sawHouse = true;
                Assert.Single(houses.Select(c => c.y).Distinct());
                Assert.InRange(houses[0].y, h - 3, h - 1);
                // A single house is right only in the middle column, where its mirror is itself;
                // the next check rejects a lone house anywhere else.
                Assert.InRange(houses.Count, 1, 2);
                Assert.All(houses, c => Assert.Contains((w - 1 - c.x, c.y), houses));
            }

            var cells = Cells(table, w, h).ToList();
            // Up to level 10 there are neither blanks nor obstacles, with or without a marker.
            if (level <= 10) Assert.All(cells, c => Assert.DoesNotContain(c, new[] { "-1", "-1_t", "1_o", "2_o", "3_o" }));
            sawObstacle |= cells.Any(c => c.EndsWith("_o"));
            sawBlank |= cells.Any(c => c.StartsWith("-1"));

            // The board's measure cuts a bottom row left entirely blank, and nothing else.
            int mw = 0, mh = 0;
            MapTable.GetWidthHeight(table, ref mw, ref mh);
            Assert.Equal(w, mw);
            bool blankBottom = Enumerable.Range(0, w).All(x => MapTable.IsNoCell(table[h - 1][x]));
            Assert.Equal(blankBottom ? h - 1 : h, mh);

            var preset = presets.CreateRandomPreset(level);
            int maxAnimals = level <= 10 ? 2 : level <= 20 ? 4 : level <= 50 ? 6 : level <= 90 ? 7 : 8;
            Assert.InRange(preset.targetAnimalDic.Values.Sum(), 2, maxAnimals);
            // The number of animals that may be created equals the number asked for, so the target
            // can be reached but not exceeded.
            Assert.Equal(preset.targetAnimalDic.Values.Sum(), preset.maxTargetCreated);
            Assert.DoesNotContain(AnimalCollection.AnimalKey.special_unicorn, preset.targetAnimalDic.Keys);
            Assert.Equal(0, preset.turnLimit % 2);
            Assert.InRange(preset.turnLimit, 30, 40);
            sawTimeAttack |= preset.gameMode == InGameManager.GameMode.timeAttack;
        }
        Assert.True(sawSevenBySix && sawHouse && sawNoHouse && sawObstacle && sawBlank && sawTimeAttack);
    }

    [Fact]
    public void A_generated_level_builds_its_board()
    {
        var creator = new RandomLevelCreator();
        var table = creator.CreateRandomLevel(500);
        // The whole ten by ten table is written out, filling included, so the board has to find
        // its own size from the -1 cells.
        var csv = string.Join("\n", table.Select(row => string.Join(",", row))) + "\n";
        using var board = BoardHost.Start(new LevelPreset { mapCSV = csv, turnLimit = 30, targetPieceDic = new() { [Target.PieceLevel.level8] = 99 } });

        // This holds because the bottom row of level 500 has pieces; an entirely blank one would
        // be cut and make the board a row shorter than Height.
        Assert.Equal((creator.Width, creator.Height), (MapController.width, MapController.height));
        for (int y = 0; y < creator.Height; y++)
        {
            for (int x = 0; x < creator.Width; x++)
            {
                string text = (string)table[y][x];
                var node = board.Cell(x, y);
                // The blank test comes first so that "-1" with a marker also counts as missing.
                // For "2_o" the first character minus '0' gives level 2, and "0_t" falls through
                // to the normal case.
                if (text.StartsWith("-1")) Assert.Equal(-1, node.nodeLevel);
                else if (text.EndsWith("_o")) Assert.Equal((Paddock.Game.Board.Node.PieceType.obstacle, text[0] - '0'), (node.nodePieceType, node.nodeLevel));
                else if (text == "5_h") Assert.True(board.Piece(x, y).isHouse);
                else Assert.Equal(Paddock.Game.Board.Node.PieceType.normal, node.nodePieceType);
            }
        }
    }

    /// <summary>
    /// Lists the cells row by row; the cast to string throws if w or h reaches into the numeric
    /// filling.
    /// </summary>
    private static IEnumerable<string> Cells(List<List<object>> table, int w, int h) =>
        Enumerable.Range(0, h).SelectMany(y => Enumerable.Range(0, w).Select(x => (string)table[y][x]));

    private static string Flat(List<List<object>> table) => string.Join("/", table.Select(r => string.Join(",", r)));

    /// <summary>
    /// Targets are sorted by key, so the text does not depend on the order in which the dictionary
    /// was filled.
    /// </summary>
    private static string Describe(LevelPreset p) =>
        $"{p.gameMode} {p.turnLimit} {p.timeLimit} {p.maxTargetShow} {p.maxTargetCreated} {string.Join(" ", p.targetAnimalDic.OrderBy(k => k.Key))}";
}
