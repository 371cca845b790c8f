namespace Paddock.Engine.Drawing;

/// <summary>Named drawing layers of world sprites, drawn in this order.</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = new() { "Default" };

    public static IReadOnlyList<string> All => Names;

    /// <summary>Sets the layer order, back to front; "Default" is kept first if absent.</summary>
    public static void Define(params string[] names)
    {
        Names.Clear();
        if (!names.Contains("Default")) Names.Add("Default");
        Names.AddRange(names);
    }

    public static int IndexOf(string name)
    {
        int i = Names.IndexOf(name);
        return i < 0 ? 0 : i;
    }
}
