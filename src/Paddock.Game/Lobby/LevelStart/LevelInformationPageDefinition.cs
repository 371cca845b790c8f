/*
 * Builds the level page from its asset and fills in the level details before returning it; when
 * the asset is missing, nothing is filled in and Build returns null.
 */
using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.LevelStart;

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
}
