namespace Paddock.Game.Board;

/// <summary>
/// Building the starting grid from a map table, kept free of scene objects so that the board's
/// set-up can be checked on its own.
/// </summary>
public static class BoardSetup
{
    /// <summary>Chances in percent of levels 1 to 5 for a random piece; 6 to 8 never come from a draw.</summary>
    public static readonly int[] RandomLevelWeights = { 20, 30, 30, 15, 5 };

    public static readonly int[] ReplacementLevels = { 1, 2, 3, 4, 5 };

    /// <summary>The level of a random piece for a draw v in [0, 100).</summary>
    public static int LevelFromDraw(float v)
    {
        int sum = 0;
        for (int i = 0; i < RandomLevelWeights.Length; i++)
        {
            sum += RandomLevelWeights[i];
            if (sum >= v) return i + 1;
        }
        return 1;
    }

    /// <summary>A level not yet tried at a cell, or 0 when every level was tried.</summary>
    public static int ChangeLevel(List<int> tried, Random random)
    {
        var candidates = new List<int>(ReplacementLevels.Length);
        foreach (int level in ReplacementLevels)
            if (!tried.Contains(level)) candidates.Add(level);
        if (candidates.Count == 0) return 0;
        return candidates[random.Next(0, candidates.Count)];
    }

    /// <summary>
    /// The grid of a map table. Cells outside the visible window start empty and keep their level in
    /// hidePieceLevelArr [y, x]. A cell that cannot be read, or is missing from the table, is logged
    /// and becomes a cell that does not exist.
    /// </summary>
    public static Node[,] InitializeBoard(IReadOnlyList<IReadOnlyList<object>> mapData, BoardWindow window,
        ArrayLayout? layout, int[,] hidePieceLevelArr, Func<int> randomLevel, Action<string> logError)
    {
        var grid = new Node[window.width, window.height];
        for (int y = 0; y < window.height; y++)
        {
            for (int x = 0; x < window.width; x++)
            {
                int level;
                var type = Node.PieceType.none;
                bool isStartingTarget = false, isStartingHouse = false;
                var cell = MapTable.CellAt(mapData, x, y);
                string text = MapTable.CellText(cell);

                if (MapTable.IsNoCell(cell))
                {
                    level = -1;
                }
                else if (!MapTable.TryParseCell(text, out level, out var marker)
                         || (marker != null && !PieceKinds.TryRead(marker, out _)))
                {
                    logError(cell == null
                        ? $"Map cell ({x}, {y}) is missing"
                        : $"Map cell ({x}, {y}) cannot be read: \"{text}\"");
                    level = -1;
                }
                else
                {
                    if (!window.IsVisible(x, y))
                    {
                        hidePieceLevelArr[y, x] = level;
                        level = 0;
                    }
                    else
                    {
                        if (level == 0) level = randomLevel();
                        type = Node.PieceType.normal;
                    }

                    if (marker != null && PieceKinds.TryRead(marker, out var mark))
                    {
                        type = mark.Type;
                        isStartingTarget = mark.StartsWithAnimal;
                        isStartingHouse = mark.StartsAsHouse;
                    }
                }

                if (layout != null && layout.IsBlocked(x, y)) level = -1;
                grid[x, y] = new Node(level, new Point(x, y), type, isStartingTarget, isStartingHouse);
            }
        }
        return grid;
    }

    /// <summary>
    /// Removes ready-made groups from a starting grid, column by column: a cell in a group takes a level
    /// it has not tried yet until it is in no group, or is left empty when levels 1 to 5 are used up.
    /// </summary>
    public static void VerifyBoard(Node[,] grid, Random random)
    {
        int width = grid.GetLength(0), height = grid.GetLength(1);
        var tried = new List<int>();
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                var node = grid[x, y];
                if (node.nodeLevel <= 0 || !PieceKinds.Matches(node.nodePieceType)) continue;
                tried.Clear();
                while (MatchRule.ConnectedPointList(grid, node.index, true).Count > 0)
                {
                    if (!tried.Contains(node.nodeLevel)) tried.Add(node.nodeLevel);
                    node.nodeLevel = ChangeLevel(tried, random);
                }
            }
        }
    }
}
