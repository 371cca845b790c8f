using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.BaseHouse;

/// <summary>The waiting page of the base house (animals that have no ranch yet); it goes quietly at a touch outside it.</summary>
public sealed class NoSuitableRanchPageDefinition : PageDefinition
{
    public static readonly PageType Id = new("NoSuitableRanch");

    public override PageType Type => Id;

    public override bool LocksCamera => false;

    public override SoundList.Sounds? CloseSound => null;

    // A page of its own over the screen: under the base house's world canvas it would be drawn in the map.
    public override GameObject? Build(object? argument) => GameAssets.i.noSuitablePage?.Instantiate(null);
}
