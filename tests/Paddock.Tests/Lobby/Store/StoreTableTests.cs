/*
 * Checks the reading of the store's product table, both the shipped one and damaged copies. Table
 * builds a valid text with one row per product and swaps in or appends the rows a test gives; Read
 * parses it under the path that the error messages must name.
 */
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Store;

namespace Paddock.Tests.Lobby.Store;

public class StoreTableTests
{
    private const string Header = "id,product,jewel,coin,heart,infinityHeartTime,itemShootingStar,itemTornado,priceType,price";

    /// <summary>
    /// Rows are matched by product name, not by number. A row with a known name replaces its
    /// default and keeps its place; an unknown name goes to the end.
    /// </summary>
    private static string Table(params string[] changed)
    {
        var rows = Enum.GetValues<IAPManager.PID>().Select(p => $"{(int)p},{p},10,0,0,0,0,0,real,0").ToList();
        foreach (string row in changed)
        {
            string product = row.Split(',')[1];
            int at = rows.FindIndex(r => r.Split(',')[1] == product);
            if (at >= 0) rows[at] = row; else rows.Add(row);
        }
        return Header + "\n" + string.Join("\n", rows) + "\n";
    }

    private static Dictionary<IAPManager.PID, StoreItem> Read(string text) =>
        StoreItem.ReadTable(CsvTableFile.FromText("data/tables/store.csv", text));

    [Fact]
    public void The_shipped_catalogue_has_every_product()
    {
        var items = GameTables.Shared.storeItemDic;
        Assert.Equal(Enum.GetValues<IAPManager.PID>().Length, items.Count);
        // Coins are left out of the sum, so a product that gave only coins would fail here.
        Assert.All(items.Values, i => Assert.True(i.jewel + i.heart + i.infinityHeartTime + i.itemShootingStar + i.itemTornado > 0));
    }

    [Theory]
    [InlineData("20,coins9,1,0,0,0,0,0,real,0", "line 14: there is no product \"coins9\"")]
    [InlineData("0,package1,-5,0,0,0,0,0,real,0", "line 2: column \"jewel\" must be from 0 to 1,000,000, found \"-5\"")]
    [InlineData("0,package1,5,0,0,0,0,0,gold,0", "line 2: column \"priceType\" must be coin, jewel or real")]
    [InlineData("0,package1,5,0,1.5,0,0,0,real,0", "line 2: column \"heart\" must be a whole number")]
    public void A_bad_row_stops_the_start_with_its_line(string row, string message)
    {
        var e = Assert.Throws<GameDataException>(() => Read(Table(row)));
        Assert.Contains(message, e.Message);
        Assert.Contains("data/tables/store.csv", e.Message);
    }

    [Fact]
    public void A_missing_or_doubled_product_is_named()
    {
        // The text must match the default row exactly, newline included; if it did not, the table
        // would stay complete and nothing would be thrown.
        string missing = Table().Replace("15,jewel6,10,0,0,0,0,0,real,0\n", "");
        Assert.Contains("no row for the product \"jewel6\"", Assert.Throws<GameDataException>(() => Read(missing)).Message);
        // Added after Table returns, because passing the row to Table would replace the jewel6 row
        // instead of doubling it.
        string doubled = Table() + "16,jewel6,10,0,0,0,0,0,real,0\n";
        Assert.Contains("the product \"jewel6\" occurs twice", Assert.Throws<GameDataException>(() => Read(doubled)).Message);
    }
}
