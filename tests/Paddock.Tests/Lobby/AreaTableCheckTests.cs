using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Areas;

namespace Paddock.Tests.Lobby;

public class AreaTableCheckTests
{
    private const string Header = "id,index,needOpenIndex,price,posX,posY,waypoint\n";
    /// <summary>
    /// Each road is a list of x_y cells joined by ^, running from 0_0 to the row's own posX_posY.
    /// </summary>
    private const string Good = "1,1,0,100,-3,2,0_0^0_4^-3_4^-3_2\n2,2,1,200,3,2,0_0^0_4^3_4^3_2\n";

    private static void Check(string rows) => AreaTableCheck.Check(CsvTableFile.FromText("data/tables/areas.csv", Header + rows));

    [Fact]
    public void The_shipped_map_and_a_small_good_table_pass()
    {
        Check(Good);
        AreaTableCheck.Check(CsvTableFile.Load("tables/areas.csv"));
    }

    public static TheoryData<string, string, string> BadTables() => new()
    {
        { "repeated index", Good + "3,2,0,300,3,-2,0_0^0_-4^3_-4^3_-2\n", "line 4: area index 2 occurs twice" },
        { "unknown dependency", "1,1,7,100,-3,2,0_0^0_4^-3_4^-3_2\n", "line 2: area 1 depends on area 7, which is not in the table" },
        { "dependency loop", "1,1,2,100,-3,2,0_0^0_4^-3_4^-3_2\n2,2,1,200,3,2,0_0^0_4^3_4^3_2\n", "depends on itself" },
        { "road not from the house", "1,1,0,100,-3,2,0_1^0_4^-3_4^-3_2\n", "must start at the base house 0_0" },
        { "road not to the plot", "1,1,0,100,-3,2,0_0^0_4^-3_4\n", "must end at its plot -3_2" },
        { "diagonal step", "1,1,0,100,-3,2,0_0^-3_2\n", "from 0_0 to -3_2 is not along a row or a column" },
        { "off the grid", "1,1,0,100,-13,2,0_0^0_2^-13_2\n", "road cell -13_2 is outside the road grid" },
        { "not a cell", "1,1,0,100,-3,2,0_0^x_4\n", "must be cells x_y joined by ^" },
        { "area 0 bought", "1,0,0,100,0,0,0_0\n", "must be 1 or more" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_bad_row_stops_with_the_file_the_line_and_the_fault(string why, string rows, string message)
    {
        var error = Assert.Throws<GameDataException>(() => Check(rows));
        Assert.Contains("data/tables/areas.csv", error.Message);
        Assert.Contains(message, error.Message);
        // The label just names the case in the test list; the discard counts as a use of the
        // parameter.
        _ = why;
    }
}
