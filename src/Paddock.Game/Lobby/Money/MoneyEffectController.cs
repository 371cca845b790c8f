using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Services.Effects;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Lobby.Money;

/// <summary>
/// A ranch's pool of money flights. A collection while an earlier flight is still in the air takes
/// another object, made from the template when the pool is empty, so no collection goes without its flight.
/// </summary>
public sealed class MoneyEffectController : Behaviour
{
    public Transform readyPool = null!;
    public Template? effectTemplate;

    protected override void Awake()
    {
        if (readyPool == null) readyPool = GameObject.Create("ReadyPool", Transform).Transform;
    }

    /// <summary>Flies the collected amounts from a HUD point; null when the lobby has no HUD layer to fly on.</summary>
    public MoneyEffect? ShowEffect(double getCoin, double getJewel, Vector3 start)
    {
        var layer = EffectManager.i.uiTransform;
        if (layer?.GameObject.IsAlive() != true) return null;
        var effect = TakeReady();
        if (effect == null) return null;
        ChangeParent(effect.GameObject, layer!);
        effect.GameObject.SetActive(true);
        effect.SetGetAction(() => GetCoin(getCoin), () => GetJewel(getJewel));
        var go = effect.GameObject;
        effect.StartGetMoneyEffect(start, getCoin > 0, getJewel > 0, () => ReturnReadyPool(go));
        return effect;
    }

    private MoneyEffect? TakeReady()
    {
        if (readyPool.ChildCount == 0)
        {
            if (effectTemplate == null)
            {
                Log.Error("MoneyEffectController: no effect template to grow the pool");
                return null;
            }
            var made = effectTemplate.Instantiate(readyPool);
            made.SetActive(false);
        }
        return readyPool.GetChild(0).GameObject.GetComponent<MoneyEffect>();
    }

    public static Vector3 SetStartPos() => Vector3.Zero;

    public void ChangeParent(GameObject effect, Transform layer) => effect.Transform.SetParent(layer, false);

    /// <summary>The coin icon has landed: the counter shows the coins (credited at the touch) and sparkles.</summary>
    public void GetCoin(double getCoin) => CoinLanded();

    public void GetJewel(double getJewel) => JewelLanded();

    public static void CoinLanded()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_GetCoin);
        if (EffectManager.i.coinFinish?.GameObject.IsAlive() == true)
            EffectManager.i.ShowEffect(EffectManager.Effect.FX_UICoin, EffectManager.i.coinFinish!.Position, EffectManager.i.uiTransform);
        EventManager.Broadcast(EventIds.SetCoin);
        EventManager.Broadcast(EventIds.GetCoinEffect);
    }

    public static void JewelLanded()
    {
        if (EffectManager.i.jewelFinish?.GameObject.IsAlive() == true)
            EffectManager.i.ShowEffect(EffectManager.Effect.FX_UIJem, EffectManager.i.jewelFinish!.Position, EffectManager.i.uiTransform);
        EventManager.Broadcast(EventIds.SetJewel);
        EventManager.Broadcast(EventIds.GetJewelEffect);
    }

    public void ReturnReadyPool(GameObject effect)
    {
        if (!effect.IsAlive()) return;
        if (readyPool?.GameObject.IsAlive() != true)
        {
            GameObject.Destroy(effect);
            return;
        }
        effect.Transform.SetParent(readyPool, false);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.SetActive(false);
    }
}
