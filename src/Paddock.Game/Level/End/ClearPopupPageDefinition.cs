/*
 * Connects the ClearPopup page type to its template in GameAssets; once the base class has
 * instantiated the page, Initialize starts its ClearPopup component, if there is one.
 */
using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.End;

/// <summary>Opens the clear popup, when a level is won.</summary>
public sealed class ClearPopupPageDefinition : LevelEndPageDefinition
{
    public static readonly PageType Id = new("ClearPopup");

    public override PageType Type => Id;

    protected override Template? Template => GameAssets.i.clearPopupPage;

    protected override void Initialize(GameObject page, Transform parent) => page.GetComponent<ClearPopup>()?.InitializePage();
}
