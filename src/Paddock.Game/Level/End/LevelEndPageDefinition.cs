using Paddock.Engine;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.End;

/// <summary>
/// A popup the level's end opens under its HUD (the argument is the HUD's transform). Each plays its
/// own arrival (victory, fail, the offer's pop) and leaves with the scene or quietly.
/// </summary>
public abstract class LevelEndPageDefinition : PageDefinition
{
    public override bool LocksCamera => false;

    public override SoundList.Sounds? OpenSound => null;

    public override SoundList.Sounds? CloseSound => null;

    /// <summary>The page's template, or null when it is missing.</summary>
    protected abstract Template? Template { get; }

    /// <summary>Fills the new page under its parent.</summary>
    protected abstract void Initialize(GameObject page, Transform parent);

    public override GameObject? Build(object? argument)
    {
        var template = Template;
        if (template == null || argument is not Transform parent)
        {
            Log.Error($"No template for the page '{Type}'.");
            return null;
        }
        var page = template.Instantiate(parent);
        Initialize(page, parent);
        return page;
    }
}
