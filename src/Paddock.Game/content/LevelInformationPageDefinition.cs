using Paddock.Engine;

namespace Paddock.Game;

/// <summary>The level start page, opened by the lobby's level button.</summary>
public sealed class LevelInformationPageDefinition : PageDefinition
{
    public static readonly PageType Id = new("LevelInformation");

    public override PageType Type => Id;

    public override GameObject? Build(object? argument)
    {
        var root = GameAssets.i.levelInformationPage?.Instantiate(null);
        root?.GetComponent<LevelInformation>()?.InitializeLevelInfo();
        return root;
    }

    // Once the level is starting, the back key leaves the page alone, as its close button does.
    public override void Back(GameObject page) => page.GetComponent<LevelInformation>()?.TouchExit();
}
