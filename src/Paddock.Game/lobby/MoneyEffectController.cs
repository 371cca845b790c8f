using System.Collections;
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>
/// The flight of collected money: coin icons burst out of the ranch and fly onto the HUD's coin counter, a jewel
/// icon onto the jewel counter; the amounts are credited as the first icon of each kind lands.
/// </summary>
public class MoneyEffectController : Behaviour
{
    public const int CoinIcons = 6;
    public const float BurstSeconds = 0.5f, FlySeconds = 0.5f;

    /// <summary>Starts one flight; without a HUD to fly to, the money is credited at once.</summary>
    public void ShowEffect(float getCoin, float getJewel)
    {
        var effects = EffectManager.i;
        var layer = effects.uiTransform;
        var camera = Camera.Main;
        if (layer == null || !layer.GameObject.IsAlive() || camera == null || (getCoin > 0 && effects.coinFinish == null) || (getJewel > 0 && effects.jewelFinish == null))
        {
            if (getCoin > 0) GetCoin(getCoin);
            if (getJewel > 0) GetJewel(getJewel);
            return;
        }
        var start = camera.WorldToScreenPoint(new Vector2(Transform.Position.X, Transform.Position.Y));
        if (getCoin > 0) StartCoroutine(Fly(layer!, start, SpriteKeys.IconCoin, CoinIcons, effects.coinFinish!, () => GetCoin(getCoin)));
        if (getJewel > 0) StartCoroutine(Fly(layer!, start, SpriteKeys.IconJewel, 1, effects.jewelFinish!, () => GetJewel(getJewel)));
    }

    private IEnumerator Fly(Transform layer, Vector2 start, string sprite, int count, Transform target, Action credit)
    {
        bool credited = false;
        var icons = new List<Image>();
        for (int i = 0; i < count; i++)
        {
            var icon = Ui.Image("MoneyIcon", layer, Vector2.Zero, Vector2.Zero, new Vector2(84, 84), sprite);
            icon.RaycastTarget = false;
            icon.Transform.Position = new Vector3(start + new Vector2(GameRandom.Range(-10f, 10f), GameRandom.Range(-10f, 10f)), 0);
            icons.Add(icon);
            var burst = new Vector3(start + new Vector2(GameRandom.Range(-120f, 120f), GameRandom.Range(-120f, 120f)), 0);
            var seq = Tweens.Sequence();
            seq.Append(icon.Transform.TweenPosition(burst, BurstSeconds).SetEase(Ease.OutQuint));
            seq.AppendCallback(() =>
            {
                if (target.GameObject.IsAlive()) icon.Transform.TweenPosition(target.Position, FlySeconds).SetEase(Ease.InCubic);
            });
            seq.SetTarget(icon.GameObject);
            yield return null;   // one icon a frame, so they leave as a stream
        }
        yield return new WaitForSeconds(BurstSeconds + FlySeconds);
        foreach (var icon in icons)
        {
            if (!credited)
            {
                credited = true;
                credit();
            }
            if (icon.IsAlive()) GameObject.Destroy(icon.GameObject);
            yield return null;
        }
    }

    public void GetCoin(float getCoin)
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_GetCoin);
        PlayDataManager.i.GetCoin(getCoin);
        EventManager.Broadcast(EventIds.GetCoinEffect);
    }

    public void GetJewel(float getJewel)
    {
        PlayDataManager.i.GetJewel(getJewel);
        EventManager.Broadcast(EventIds.GetJewelEffect);
    }
}
