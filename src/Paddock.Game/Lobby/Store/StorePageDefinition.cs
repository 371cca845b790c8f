using Paddock.Engine;
using Paddock.Game.Lobby.Scene;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Store;

/// <summary>The store page, opened from the lobby HUD; its purchases go through the lobby's purchase manager.</summary>
public sealed class StorePageDefinition : PageDefinition
{
    public static readonly PageType Id = new("StorePage");

    public override PageType Type => Id;

    public override GameObject? Build(object? argument) =>
        EconomyContent.OpenStore()?.GameObject;
}
