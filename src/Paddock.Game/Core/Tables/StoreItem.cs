using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Store;

namespace Paddock.Game.Core.Tables;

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

    /// <summary>Bound of the jewels and items one product grants: far above the shipped products.</summary>
    public const int MaxGrant = 1_000_000;

    /// <summary>Bound of the infinite hearts one product grants: thirty days.</summary>
    public const int MaxInfinityGrant = 30 * 24 * 3600;

    /// <summary>
    /// The catalogue from the store table: one row for every product, no unknown product, no row twice,
    /// every amount within its bound. A fault stops the start with the file and the line.
    /// </summary>
    public static Dictionary<IAPManager.PID, StoreItem> ReadTable(CsvTableFile file)
    {
        file.RequireColumns(["product", "jewel", "coin", "heart", "infinityHeartTime", "itemShootingStar", "itemTornado", "priceType", "price"]);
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
                jewel = file.Number(i, "jewel", 0, MaxGrant),
                coin = file.Number(i, "coin", 0, SaveValidator.MaxMoney),
                heart = file.Whole(i, "heart", 0, SaveValidator.HeartLimit),
                infinityHeartTime = file.Whole(i, "infinityHeartTime", 0, MaxInfinityGrant),
                itemShootingStar = file.Whole(i, "itemShootingStar", 0, MaxGrant),
                itemTornado = file.Whole(i, "itemTornado", 0, MaxGrant),
                priceType = priceType,
                price = file.Number(i, "price", 0, SaveValidator.MaxMoney),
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
}
