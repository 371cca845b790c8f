using Paddock.Engine;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Services.Ads;

/// <summary>
/// The advertisement card, over everything (popups included) with the game paused under it; the
/// argument is (feature, on reward, on closed). Never refused: whoever asks for an advertisement gets a card.
/// </summary>
public sealed class AdCardPageDefinition : PageDefinition
{
    public static readonly PageType Id = new("AdCard");

    public override PageType Type => Id;

    public override bool AllowsMany => true;

    public override bool LocksCamera => false;

    public override SoundList.Sounds? OpenSound => null;

    public override int BackLayer => BackKeyCloser.AdLayer;

    public override GameObject? Build(object? argument) =>
        argument is ValueTuple<int, Action, Action> request ? AdCard.Show(request.Item1, request.Item2, request.Item3).GameObject : null;
}
