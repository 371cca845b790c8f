/*
 * Gathers the sprite keys named by the layers of each effect, by the popups and ad cards and by
 * EffectSpriteKeys.All, and checks that SpriteFactory.BuildAll paints them.
 */
using Paddock.Desktop.Art;
using Paddock.Game.Services.Effects;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Desktop;

public class EffectArtTests
{
    [Fact]
    public void Every_sprite_the_effects_popups_and_ad_cards_draw_with_is_painted()
    {
        var painted = SpriteFactory.BuildAll();
        var used = Enum.GetValues<EffectManager.Effect>()
            .SelectMany(e => EffectContent.Layers(e).Select(l => l.Sprite))
            .Concat([PopupSpriteKeys.ButtonWideRed, PopupSpriteKeys.ButtonClose, PopupSpriteKeys.AdBackdrop, PopupSpriteKeys.AdBadge])
            .Concat(EffectSpriteKeys.All)
            .Distinct();

        // Collected into a list so that a failure names the missing keys.
        var missing = used.Where(key => !painted.ContainsKey(key)).ToList();
        Assert.Empty(missing);
    }
}
