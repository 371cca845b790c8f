using Paddock.Engine;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Widgets;

/// <summary>
/// The confirmation and notice popups: any number queue, over the pages; their buttons play their own
/// sounds (yes the touch, no the close), so the stack plays none. The argument fills the new popup.
/// </summary>
public sealed class PopupPageDefinition : PageDefinition
{
    public static readonly PageType Id = new("Popup");

    public override PageType Type => Id;

    public override bool AllowsMany => true;

    public override bool LocksCamera => false;

    public override SoundList.Sounds? OpenSound => null;

    public override SoundList.Sounds? CloseSound => null;

    public override int BackLayer => BackKeyCloser.PopupLayer;

    public override GameObject? Build(object? argument)
    {
        var popup = PopupController.Create();
        (argument as Action<PopupController>)?.Invoke(popup);
        return popup.GameObject;
    }
}
