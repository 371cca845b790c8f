namespace Paddock.Game;

/// <summary>What one product of the store grants, and what it costs when it is bought with jewels.</summary>
public sealed class StoreItem
{
    public enum PriceType { coin = 0, jewel = 1, real = 2 }

    public float jewel;
    /// <summary>Part of the record; the store grants no coins.</summary>
    public float coin;
    public int heart;
    public int infinityHeartTime;
    public int itemShootingStar;
    public int itemTornado;
    public PriceType priceType = PriceType.real;
    public float price;

    /// <summary>
    /// The catalogue from the store table: one row for every product, no unknown product, no row twice,
    /// no negative amount. A fault stops the start with the file and the line.
    /// </summary>
    public static Dictionary<IAPManager.PID, StoreItem> ReadTable(CsvTableFile file)
    {
        file.RequireColumns("product", "jewel", "coin", "heart", "infinityHeartTime", "itemShootingStar", "itemTornado", "priceType", "price");
        var items = new Dictionary<IAPManager.PID, StoreItem>();
        for (int i = 0; i < file.Rows.Count; i++)
        {
            int line = file.LineOf(i);
            string name = file.Text(i, "product");
            if (!Enum.TryParse(name, false, out IAPManager.PID pid) || !Enum.IsDefined(pid) || pid.ToString() != name)
                throw file.Error(line, $"there is no product \"{name}\"");
            string type = file.Text(i, "priceType");
            if (!Enum.TryParse(type, false, out PriceType priceType) || !Enum.IsDefined(priceType) || priceType.ToString() != type)
                throw file.Error(line, $"column \"priceType\" must be coin, jewel or real, found \"{type}\"");
            var item = new StoreItem
            {
                jewel = NotNegative(file, i, file.Number(i, "jewel"), "jewel"),
                coin = NotNegative(file, i, file.Number(i, "coin"), "coin"),
                heart = (int)NotNegative(file, i, file.Whole(i, "heart"), "heart"),
                infinityHeartTime = (int)NotNegative(file, i, file.Whole(i, "infinityHeartTime"), "infinityHeartTime"),
                itemShootingStar = (int)NotNegative(file, i, file.Whole(i, "itemShootingStar"), "itemShootingStar"),
                itemTornado = (int)NotNegative(file, i, file.Whole(i, "itemTornado"), "itemTornado"),
                priceType = priceType,
                price = NotNegative(file, i, file.Number(i, "price"), "price"),
            };
            if (!items.TryAdd(pid, item))
                throw file.Error(line, $"the product \"{name}\" occurs twice");
        }
        foreach (var pid in Enum.GetValues<IAPManager.PID>())
        {
            if (!items.ContainsKey(pid))
                throw new GameDataException($"Game data file {file.Name} has no row for the product \"{pid}\".");
        }
        return items;
    }

    private static float NotNegative(CsvTableFile file, int row, float value, string column) =>
        value >= 0 ? value : throw file.Error(file.LineOf(row), $"column \"{column}\" must not be negative, found {value}");
}
