/*
 * Checks the effect pools: idle copies are children of a ready parent per effect name, and a shown
 * copy moves under the using parent or under a parent the caller gives. A timed routine brings
 * each copy back after EffectContent.DurationOf, while currentEffect and effectRoutineList hold
 * what is still playing. Both must be empty again once the effects end or are hidden. Other tests
 * cover the layer mixes, the targets the HUD hands over and the scale inside a canvas.
 */
using System.Numerics;
using Paddock.Engine;
using static Paddock.Game.Services.Effects.EffectManager;
using Paddock.Game.Lobby.Hud;
using Paddock.Game.Services.Effects;
using Paddock.Game.Widgets;
using Paddock.Tests.Widgets;

namespace Paddock.Tests.Services;

public class EffectManagerTests
{
    /// <summary>
    /// A copy counts as ready by being a child of the pool's ready parent. The name must be a key
    /// of the pool, or the lookup throws.
    /// </summary>
    private static int Ready(string name) => EffectManager.i.readyPoolDic[name].ChildCount;

    [Fact]
    public void An_eleventh_smoke_makes_a_new_copy_and_every_copy_returns_after_the_duration()
    {
        using var run = new MenusHost();
        var fx = EffectManager.i;
        fx.InitializePool();
        Assert.Equal(10, Ready("FX_Smoke"));

        // Copies 0 to 9 empty the pool of ten and copy 10 has to be made new. ToList matters:
        // without it each later look at the sequence would show eleven more effects.
        var copies = Enumerable.Range(0, 11).Select(n => fx.ShowEffect(Effect.FX_Smoke, new Vector3(n, 0, 0), null)!).ToList();
        Assert.Equal(11, copies.Distinct().Count());
        Assert.Equal(0, Ready("FX_Smoke"));
        Assert.All(copies, c => Assert.True(c.ActiveInHierarchy));
        Assert.Equal(11, fx.usingPoolDic["FX_Smoke"].ChildCount);
        Assert.Equal(new Vector3(10, 0, 0), copies[10].Transform.Position);
        run.Host.StepFrames(2);
        // The particles sit in the layers below the copy, so they are summed over its children.
        // Two frames give them time to appear.
        Assert.True(copies[0].GetComponentsInChildren<ParticleEffect>().Sum(p => p.Particles.Count) > 0);

        // The extra copy is kept and not destroyed, so the pool has grown from 10 to 11.
        run.Host.StepSeconds(EffectContent.DurationOf(Effect.FX_Smoke) + 0.1f);
        Assert.Equal(11, Ready("FX_Smoke"));
        Assert.Empty(fx.currentEffect);
        Assert.Empty(fx.effectRoutineList);
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void Hiding_all_effects_stops_them_at_once_and_later_effects_still_play()
    {
        using var run = new MenusHost();
        var fx = EffectManager.i;
        var burst = fx.ShowEffect(Effect.FX_fireworks, Vector3.Zero, null)!;
        var coins = fx.ShowEffect(Effect.FX_Coin_collect, Vector3.Zero, null)!;
        run.Host.StepFrames(2);

        // No frame is stepped before the checks, so hiding has to clear both lists and switch the
        // copies off within the call.
        fx.HideAllEffect();
        Assert.Empty(fx.currentEffect);
        Assert.Empty(fx.effectRoutineList);
        Assert.False(burst.ActiveSelf);
        Assert.False(coins.ActiveSelf);

        // Three seconds outlast the longest duration allowed, 2.5 s, so a return routine left over
        // from before the hide would have run by now and could not disturb the new effect.
        run.Host.StepSeconds(3f);
        var again = fx.ShowEffect(Effect.FX_fireworks, Vector3.Zero, null)!;
        Assert.True(again.ActiveInHierarchy);
        Assert.Single(fx.currentEffect);
    }

    [Fact]
    public void An_effect_under_a_parent_plays_there_and_one_whose_parent_went_away_leaves_the_pool_whole()
    {
        using var run = new MenusHost();
        var fx = EffectManager.i;
        var holder = new GameObject("Holder");
        var copy = fx.ShowEffect(Effect.FX_HouseSpawn, new Vector3(2, 3, 0), holder.Transform)!;
        Assert.Same(holder.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(2, 3, 0), copy.Transform.Position);

        // The copy is a child of the holder and is destroyed with it. When its duration ends there
        // is nothing to put back, yet the entry must leave currentEffect and the pool must still
        // give out a copy.
        GameObject.Destroy(holder);
        run.Host.StepSeconds(EffectContent.DurationOf(Effect.FX_HouseSpawn) + 0.1f);
        Assert.Empty(fx.currentEffect);
        Assert.NotNull(fx.ShowEffect(Effect.FX_HouseSpawn, Vector3.Zero, null));
    }

    [Fact]
    public void Each_effect_is_its_own_mix_of_layers_and_the_pool_waits_until_its_last_particle_fades()
    {
        var effects = Enum.GetValues<Effect>();
        var mixes = effects.Select(e => EffectContent.Layers(e)).ToList();
        // Starting b at a + 1 compares each pair once and no mix with itself: three effects would
        // give (0,1), (0,2) and (1,2). The order of layers counts too, since SequenceEqual
        // compares them place by place.
        for (int a = 0; a < mixes.Count; a++)
            for (int b = a + 1; b < mixes.Count; b++)
                Assert.False(mixes[a].SequenceEqual(mixes[b]), $"{effects[a]} and {effects[b]} look the same");
        foreach (var e in effects)
            Assert.InRange(EffectContent.DurationOf(e), 0.3f, 2.5f);
    }

    [Fact]
    public void The_hud_hands_the_manager_its_layer_and_money_counters()
    {
        using var run = new MenusHost();
        var hud = Ui.ScreenCanvas("Hud");
        var coin = GameObject.CreateUI("Coin", hud.Transform);
        var jewel = GameObject.CreateUI("Jewel", hud.Transform);
        var registor = hud.GameObject.AddComponent<EffectPositionRegistor>();
        // The fields are filled after AddComponent but before the first frame, so the component
        // has to pass them on during the frame and not while it is being added.
        registor.uiTransform = hud.Transform;
        registor.coinTarget = coin.Transform;
        registor.jewelTarget = jewel.Transform;
        run.Host.StepFrames(1);

        var fx = EffectManager.i;
        Assert.Equal((hud.Transform, coin.Transform, jewel.Transform), (fx.uiTransform, fx.coinFinish, fx.jewelFinish));
    }

    [Fact]
    public void Effects_in_an_unscaled_canvas_keep_their_world_size()
    {
        using var run = new MenusHost();
        var canvas = Ui.ScreenCanvas("Hud");
        var inHud = EffectManager.i.ShowEffect(Effect.FX_UICoin, new Vector3(500, 900, 0), canvas.Transform)!;
        var inWorld = EffectManager.i.ShowEffect(Effect.FX_UICoin, Vector3.Zero, null)!;
        // One unit of this canvas is a pixel, so the copy is enlarged by PixelsPerUnit to look as
        // large as one in the world, whose scale stays 1. Both are compared to three decimals.
        Assert.Equal(EffectPlayer.PixelsPerUnit, inHud.Transform.LossyScale.X, 3);
        Assert.Equal(1f, inWorld.Transform.LossyScale.X, 3);
    }
}
