/*
 * Builds the object tree that MoneyEffect animates and gives a ranch a pool of such flights.
 * Attach creates the pool under the ranch, hands its controller the shared template and stocks the
 * ready group with one inactive flight. Build keeps coins and jewels in separate groups, because
 * MoneyEffect takes each group's children as the icons of that kind.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Services.Effects;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Money;

/// <summary>The money flight template: eight coin icons and one jewel icon, each with a sparkle as its first child.</summary>
public static class MoneyFlights
{
    public const int CoinIcons = 8;

    public static readonly Template EffectTemplate = new("MoneyEffect", Build);

    /// <summary>Gives a ranch its flight pool, one flight ready; the pool grows when collections overlap.</summary>
    public static MoneyEffectController Attach(GameObject ranch)
    {
        var pool = GameObject.Create("MoneyEffectPool", ranch.Transform);
        var ready = GameObject.Create("ReadyPool", pool.Transform);
        var controller = pool.AddComponent<MoneyEffectController>();
        controller.readyPool = ready.Transform;
        controller.effectTemplate = EffectTemplate;
        EffectTemplate.Instantiate(ready.Transform).SetActive(false);
        return controller;
    }

    private static GameObject Build()
    {
        var go = GameObject.CreateUI("MoneyEffect", null);
        go.RectTransform.SizeDelta = Vector2.Zero;
        var coins = GameObject.CreateUI("Coins", go.Transform);
        var jewels = GameObject.CreateUI("Jewels", go.Transform);
        for (int i = 0; i < CoinIcons; i++) Icon(coins.Transform, SpriteKeys.IconCoin, 96);
        Icon(jewels.Transform, SpriteKeys.IconJewel, 110);
        var effect = go.AddComponent<MoneyEffect>();
        effect.coinTransform = coins.Transform;
        effect.jemTransform = jewels.Transform;
        return go;
    }

    /// <summary>
    /// The sparkle must stay the icon's first child, since MoneyEffect switches child 0 on at
    /// launch and off at landing. It is 1.6 times the icon's size, so a 96 coin gets one of 153.6.
    /// Neither image takes touches, and the icon stays hidden until its flight shows it.
    /// </summary>
    private static void Icon(Transform parent, string sprite, float size)
    {
        var icon = Ui.Image("Icon", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), sprite);
        icon.RaycastTarget = false;
        var glow = Ui.Image("Sparkle", icon.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 1.6f, size * 1.6f),
            EffectSpriteKeys.Spark, Color.White.WithAlpha(0.45f));
        glow.RaycastTarget = false;
        icon.GameObject.SetActive(false);
    }
}
