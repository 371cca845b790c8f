using Paddock.Engine;

namespace Paddock.Game;

/// <summary>
/// Preview scenes: one component built alone with sample data ("Gallery/ClearPopup"), so it can be
/// looked at and screenshotted in both languages without playing up to it.
/// </summary>
public static class GalleryScenes
{
    public const string Prefix = "Gallery/";

    private static readonly List<(string name, Action build)> Scenes = new();

    static GalleryScenes() => LevelEndGallery.Register(Add);

    public static IReadOnlyList<string> Names => Scenes.Select(s => s.name).ToArray();

    private static void Add(string name, Action build) => Scenes.Add((Prefix + name, build));

    public static void RegisterAll(GameHost host)
    {
        foreach (var (name, build) in Scenes) host.Scenes.Register(name, build);
    }
}
