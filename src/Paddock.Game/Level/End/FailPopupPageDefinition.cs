/*
 * Connects the FailPopup page type to its template in GameAssets; once the base class has
 * instantiated the page, Initialize starts its FailPopup component, if there is one.
 */
using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.End;

/// <summary>Opens the fail popup, when a level is lost.</summary>
public sealed class FailPopupPageDefinition : LevelEndPageDefinition
{
    public static readonly PageType Id = new("FailPopup");

    public override PageType Type => Id;

    protected override Template? Template => GameAssets.i.failPopupPage;

    protected override void Initialize(GameObject page, Transform parent) => page.GetComponent<FailPopup>()?.InitializePage();
}
