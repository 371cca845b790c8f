using System.Globalization;
using System.Text;
using Paddock.TableGen;

// Writes the long ranch tables into the game's data folder:
//   dotnet run --project tools/TableGen [-- output-folder]
string tables = Path.Combine(FindRepositoryRoot(), "src", "Paddock.Game", "data", "tables");
string output = args.Length > 0 ? args[0] : tables;

// The ranch stores follow the production of the shipped animal table, so read it first.
var production = AnimalTable.ReadProduction(Path.Combine(tables, "animals.csv"));

// kind, build cost, capacity at level 1, capacity growth, production of its animals by level.
// Sheep are the cheap starter, unicorns the rare prize: small herds that produce the most.
RanchCurve[] curves =
{
    new("sheep", 1000f, 4f, 2.0f, production["normal_sheep"]),
    new("pig", 5000f, 4f, 1.8f, production["normal_pig"]),
    new("cow", 20000f, 3f, 1.6f, production["normal_cow"]),
    new("unicorn", 200000f, 2f, 1.0f, production["special_unicorn"]),
};

Directory.CreateDirectory(output);
foreach (var curve in curves)
{
    var text = new StringBuilder("level,needCoin,coinLimit,capacity\n");
    int level = 1;
    foreach (var (needCoin, coinLimit, capacity) in curve.Rows())
    {
        text.Append(CultureInfo.InvariantCulture, $"{level},{needCoin:F0},{coinLimit:F0},{capacity}\n");
        level++;
    }
    string path = Path.Combine(output, $"ranch_{curve.Kind}.csv");
    File.WriteAllText(path, text.ToString());
    var rows = curve.Rows().ToList();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{path}: build {rows[0].needCoin:N0}, level 2 {rows[1].needCoin:N0}, top level-up {rows[^1].needCoin:N0}; " +
        $"store {rows[0].coinLimit:N0} to {rows[^1].coinLimit:N0}; capacity {rows[0].capacity} to {rows[^1].capacity}"));
}

static string FindRepositoryRoot()
{
    string? folder = AppContext.BaseDirectory;
    while (folder != null && !File.Exists(Path.Combine(folder, "Paddock.sln")))
        folder = Path.GetDirectoryName(folder);
    return folder ?? Directory.GetCurrentDirectory();
}
