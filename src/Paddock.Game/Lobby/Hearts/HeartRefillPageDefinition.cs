using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Hearts;

/// <summary>
/// The heart refill page: the argument is (parent, play level), the parent being the level's HUD or
/// null for a screen canvas of its own over the lobby's level page. It plays its own arrival sound and
/// leaves the camera to the page it opens over.
/// </summary>
public sealed class HeartRefillPageDefinition : PageDefinition
{
    public static readonly PageType Id = new("HeartRefill");

    public override PageType Type => Id;

    public override bool LocksCamera => false;

    public override SoundList.Sounds? OpenSound => SoundList.Sounds.SFX_ShowPop;

    public override GameObject? Build(object? argument)
    {
        var template = GameAssets.i.getHeartPage;
        if (template == null || argument is not ValueTuple<Transform?, Action> request)
        {
            Log.Error("No template for the heart refill page.");
            return null;
        }
        var (under, play) = request;
        var page = template.Instantiate<HeartRefill>(under);
        if (under == null) page.GameObject.AddComponent<Canvas>().SortingOrder = HeartRefill.OwnCanvasOrder;
        page.InitializePage(play);
        return page.GameObject;
    }
}
