using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level;

/// <summary>
/// A level's pause page, over everything of the level (a running lesson included); the argument is the
/// level's HUD. Its buttons play their own leaving sounds (resume the close sound, giving up none, as the
/// fail page's own sound follows).
/// </summary>
public sealed class IngameSettingPageDefinition : PageDefinition
{
    public static readonly PageType Id = new("IngameSettingPage");

    public override PageType Type => Id;

    public override bool LocksCamera => false;

    public override SoundList.Sounds? OpenSound => SoundList.Sounds.SFX_ShowPop;

    public override SoundList.Sounds? CloseSound => null;

    public override int BackLayer => BackKeyCloser.PauseLayer;

    public override GameObject? Build(object? argument)
    {
        if (argument is not UIController hud) return null;
        var template = hud.settingPageTemplate ?? GameAssets.i.ingameSettingPage;
        if (template == null) return null;
        // A canvas of its own, drawn over everything of the level.
        var page = template.Instantiate<IngameSettingPage>();
        page.showFailAction = hud.GiveUp;
        page.ShowIngameSettingPage();
        return page.GameObject;
    }
}
