/*
 * Groups the table's rows by the part of the key before its last underscore and returns each
 * group's production values as an array in ascending level order.
 */
using System.Globalization;

namespace Paddock.TableGen;

/// <summary>Reads the "production" column of the animal table, by animal key and level.</summary>
public static class AnimalTable
{
    public static Dictionary<string, float[]> ReadProduction(string path)
    {
        string[] lines = File.ReadAllLines(path);
        string[] header = lines[0].Split(',');
        int keyColumn = Array.IndexOf(header, "key");
        int productionColumn = Array.IndexOf(header, "production");
        var byKind = new Dictionary<string, SortedDictionary<int, float>>();
        foreach (string line in lines.Skip(1).Where(line => line.Trim() != ""))
        {
            string[] cells = line.Split(',');
            string key = cells[keyColumn];
            // Kinds may contain underscores themselves, so "normal_sheep_3" splits into
            // "normal_sheep" and level 3; a key with none throws on the next line.
            int split = key.LastIndexOf('_');
            string kind = key[..split];
            int level = int.Parse(key[(split + 1)..], CultureInfo.InvariantCulture);
            if (!byKind.TryGetValue(kind, out var levels))
                byKind[kind] = levels = new SortedDictionary<int, float>();
            levels[level] = float.Parse(cells[productionColumn], CultureInfo.InvariantCulture);
        }
        // The level numbers are dropped here: levels 1, 2 and 4 become indexes 0, 1 and 2.
        return byKind.ToDictionary(entry => entry.Key, entry => entry.Value.Values.ToArray());
    }
}
