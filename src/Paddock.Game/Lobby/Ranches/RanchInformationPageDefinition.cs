/*
 * Builds the ranch information page from its registered template and fills it with the ranch held
 * by the RanchControl passed as the argument.
 */
using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>A ranch's information page, opened from its menu; the argument is the ranch's control.</summary>
public sealed class RanchInformationPageDefinition : PageDefinition
{
    public static readonly PageType Id = new("RanchInformation");

    public override PageType Type => Id;

    public override GameObject? Build(object? argument)
    {
        var template = GameAssets.i.ranchInformationPage;
        // Both are checked before anything is instantiated, so a failed call logs, returns null
        // and leaves no half-built page behind.
        if (template == null || argument is not RanchControl control)
        {
            Log.Error("The ranch information page has no template or no ranch.");
            return null;
        }
        var root = template.Instantiate(null);
        root.GetComponent<RanchInformation>()?.Initialize(control.ranch);
        return root;
    }
}
