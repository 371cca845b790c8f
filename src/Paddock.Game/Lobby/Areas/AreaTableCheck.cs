/*
 * Validates the area table and throws the file's error, with the line concerned, at the first
 * broken rule. Check reads the rows once, collecting each index with its dependency and line while
 * CheckWaypoint tests that row's road. Only then does it follow the dependency chains.
 */
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;

namespace Paddock.Game.Lobby.Areas;

/// <summary>
/// Checks the area table as a map: unique indexes, every dependency leading back to area 0, and
/// roads that run straight from the base house to their plot inside the road grid.
/// </summary>
public static class AreaTableCheck
{
    /// <summary>Map cells of the 24 × 24 road grid run from −12 to 11 on both axes.</summary>
    public const int MinCell = -12, MaxCell = 11;

    public static void Check(CsvTableFile file)
    {
        var needs = new Dictionary<int, (int need, int line)>();
        for (int i = 0; i < file.Rows.Count; i++)
        {
            int line = file.LineOf(i);
            int index = file.Whole(i, "index", 0, GameTables.MaxArea);
            if (index == 0)
                throw file.Error(line, $"area index {index} must be 1 or more (area 0 is the base house's own)");
            if (!needs.TryAdd(index, (file.Whole(i, "needOpenIndex", 0, GameTables.MaxArea), line)))
                throw file.Error(line, $"area index {index} occurs twice");
            file.Number(i, "price", 0, SaveValidator.MaxMoney);
            CheckWaypoint(file, i, line, index);
        }

        // Needs the complete dictionary, because a row may depend on an area listed further down.
        foreach (var (index, (_, line)) in needs)
        {
            // Follow the dependencies; more steps than areas means a loop.
            int current = index;
            for (int steps = 0; current != 0; steps++)
            {
                if (!needs.TryGetValue(current, out var next))
                    throw file.Error(line, $"area {index} depends on area {current}, which is not in the table");
                // A sound chain visits each area at most once before reaching 0. With two areas
                // needing each other, steps 0, 1 and 2 pass and step 3 throws.
                if (steps > needs.Count)
                    throw file.Error(line, $"area {index} depends on itself through its chain of areas");
                current = next.need;
            }
        }
    }

    private static void CheckWaypoint(CsvTableFile file, int row, int line, int index)
    {
        string text = file.Text(row, "waypoint");
        List<Vector3Int> cells;
        try
        {
            // Parsed by the same method that lays the road, so fractions are floored before the
            // tests below: 11.9 counts as cell 11. A cell without "_" ends in the catch.
            cells = AreaUnlock.GetWaypointList(text);
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException)
        {
            throw file.Error(line, $"the waypoint \"{text}\" must be cells x_y joined by ^");
        }
        if (cells[0] != new Vector3Int(0, 0))
            throw file.Error(line, $"area {index}'s road must start at the base house 0_0");
        for (int k = 0; k < cells.Count; k++)
        {
            var c = cells[k];
            if (c.x < MinCell || c.x > MaxCell || c.y < MinCell || c.y > MaxCell)
                throw file.Error(line, $"area {index}'s road cell {c.x}_{c.y} is outside the road grid ({MinCell} … {MaxCell})");
            // Neighbouring cells must share x or y: 0_0^0_6^3_6 passes, 0_0^3_6 does not.
            if (k > 0 && c.x != cells[k - 1].x && c.y != cells[k - 1].y)
                throw file.Error(line, $"area {index}'s road from {cells[k - 1].x}_{cells[k - 1].y} to {c.x}_{c.y} is not along a row or a column");
        }
        var plot = new Vector3Int(file.Whole(row, "posX", MinCell, MaxCell), file.Whole(row, "posY", MinCell, MaxCell));
        // Ties the road's last cell to posX and posY, from which the plot's world position is
        // calculated.
        if (cells[^1] != plot)
            throw file.Error(line, $"area {index}'s road must end at its plot {plot.x}_{plot.y}");
    }
}
