using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.End;

/// <summary>Opens the offer of more moves (or time), when a level runs out.</summary>
public sealed class NeedMoreTurnPopupPageDefinition : LevelEndPageDefinition
{
    public static readonly PageType Id = new("NeedMoreTurnPopup");

    public override PageType Type => Id;

    protected override Template? Template => GameAssets.i.needMoreTurnPage;

    protected override void Initialize(GameObject page, Transform parent) => page.GetComponent<NeedMoreTurnPopup>()?.InitializePage(parent);
}
