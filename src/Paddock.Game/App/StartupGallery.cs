using Paddock.Engine;

namespace Paddock.Game.App;

/// <summary>Preview of the title as it greets a player whose saved progress could not be read.</summary>
public static class StartupGallery
{
    public const string UnreadableSave = "Gallery/UnreadableSave";
    public const string SampleFileName = "saveData-unreadable-20240310-120000.json";

    public static readonly string[] Names = [UnreadableSave];

    public static void Register(GameHost host)
    {
        host.Scenes.Register(UnreadableSave, () =>
        {
            TitleSceneBuilder.Build();
            GameObject.FindObjectOfType<Title>()!.noticeFileName = SampleFileName;
        });
    }
}
