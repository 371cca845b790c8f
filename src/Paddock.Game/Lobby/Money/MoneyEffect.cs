/*
 * Flies coin and jewel icons from a start point to the HUD counters and leaves them ready to fly
 * again. The caller passes the landing actions to SetGetAction for each flight, then calls
 * StartGetMoneyEffect, which picks the icons and starts the Flight coroutine. Flight launches one
 * Fly sequence per icon and, once all are put away, runs the return action that gives the object
 * back. On the way an icon moves from its own group to a counter, and the end of its sequence
 * brings it home.
 */
using System.Collections;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Services.Effects;

namespace Paddock.Game.Lobby.Money;

/// <summary>
/// One flight of collected money: coin icons (and one jewel icon) burst from the ranch and fall onto the
/// HUD counters. The flight is decoration: the money was credited at the touch.
/// </summary>
public sealed class MoneyEffect : Behaviour
{
    public const float BurstSeconds = 0.5f;
    public const float FallSeconds = 0.5f;
    /// <summary>Half the side of the square the icons start in, and of the one they burst to (HUD pixels).</summary>
    public const float StartSpread = 10f, BurstSpread = 130f;

    public Transform coinTransform = null!;
    public Transform jemTransform = null!;
    public Transform? coinUiTransform;
    public Transform? jewelUiTransform;

    private GameObject[] _coinObjArr = Array.Empty<GameObject>();
    private GameObject[] _jemObjArr = Array.Empty<GameObject>();
    private List<GameObject> _iconObjList = new();
    /// <summary>
    /// Runs parallel to _iconObjList: entry i is "coin" or "jem" for icon i, so both lists must be
    /// filled together.
    /// </summary>
    private List<string> _moneyTypeKeyList = new();
    private int _iconCount;
    private Vector3 _startPos;
    private Action? _returnPoolAction, _getCoinAction, _getJewelAction;

    public int IconCount => _iconCount;

    /// <summary>
    /// The icons are collected once, so the arrays still hold them while a flight has them parented
    /// under a counter.
    /// </summary>
    protected override void Awake()
    {
        _coinObjArr = Children(coinTransform);
        _jemObjArr = Children(jemTransform);
    }

    private static GameObject[] Children(Transform group) =>
        Enumerable.Range(0, group.ChildCount).Select(i => group.GetChild(i).GameObject).ToArray();

    public void SetGetAction(Action getCoinAction, Action getJewelAction)
    {
        _getCoinAction = getCoinAction;
        _getJewelAction = getJewelAction;
    }

    /// <summary>Starts a flight from a HUD point; the return action runs when its last icon is put away.</summary>
    public void StartGetMoneyEffect(Vector3 start, bool isCoin, bool isJem, Action returnPool)
    {
        SetMoneyUiTransform();
        _startPos = start;
        _returnPoolAction = returnPool;
        SetMoneyObject(isCoin, isJem);
        StartCoroutine(Flight());
    }

    private void SetMoneyUiTransform()
    {
        coinUiTransform = EffectManager.i.coinFinish;
        jewelUiTransform = EffectManager.i.jewelFinish;
    }

    public void SetMoneyObject(bool isCoin, bool isJem)
    {
        _iconObjList = new List<GameObject>();
        _moneyTypeKeyList = new List<string>();
        if (isCoin)
        {
            foreach (var coin in _coinObjArr)
            {
                _iconObjList.Add(coin);
                _moneyTypeKeyList.Add("coin");
            }
        }
        // However large the jewel amount, a single jewel icon flies; a group without icons adds
        // none.
        if (isJem && _jemObjArr.Length > 0)
        {
            _iconObjList.Add(_jemObjArr[0]);
            _moneyTypeKeyList.Add("jem");
        }
        _iconCount = _iconObjList.Count;
    }

    public void GetEffect() => _returnPoolAction?.Invoke();

    private IEnumerator Flight()
    {
        foreach (var icon in _iconObjList)
        {
            icon.Transform.Position = _startPos + Spread(StartSpread);
            icon.SetActive(false);
        }
        var pending = new List<Tween>();
        // Waiting a frame after each launch strings the icons out: with eight coins and a jewel,
        // the jewel leaves eight frames after the first coin.
        for (int i = 0; i < _iconCount; i++)
        {
            pending.Add(Fly(_iconObjList[i], _moneyTypeKeyList[i]));
            yield return null;
        }
        // The object goes back only when the tweens have ended and the last callbacks have hidden
        // the icons. With no icons at all, both tests hold on the empty lists and it goes back
        // straight away.
        yield return new WaitUntil(() => pending.All(t => !t.IsActive) && _iconObjList.All(icon => !icon.ActiveSelf));
        GetEffect();
    }

    /// <summary>
    /// One icon's sequence: 0.5 s of burst, with the growth to full size done after 0.3 s, then 0.5
    /// s of fall and 0.15 s of shrinking, 1.15 s in all.
    /// </summary>
    private Tween Fly(GameObject icon, string type)
    {
        bool isCoin = type == "coin";
        var anchor = isCoin ? coinUiTransform : jewelUiTransform;
        var home = isCoin ? coinTransform : jemTransform;
        var t = icon.Transform;
        var sequence = Tweens.Sequence();
        sequence.SetTarget(GameObject);
        sequence.AppendCallback(() =>
        {
            icon.SetActive(true);
            if (t.ChildCount > 0) t.GetChild(0).GameObject.SetActive(true);
            t.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        });
        sequence.Append(t.TweenPosition(_startPos + Spread(BurstSpread), BurstSeconds).SetEase(Ease.OutQuint));
        sequence.Join(t.TweenScale(1f, BurstSeconds * 0.6f).SetEase(Ease.OutBack));
        // The icon keeps its place on screen while changing parent, so the fall to local zero that
        // follows ends on the counter. Without a live counter it stays in its group and falls to
        // that group's origin.
        sequence.AppendCallback(() => { if (anchor?.GameObject.IsAlive() == true) t.SetParent(anchor, true); });
        sequence.Append(Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, Vector3.Zero, FallSeconds).SetEase(Ease.InCubic));
        sequence.AppendCallback(() =>
        {
            if (t.ChildCount > 0) t.GetChild(0).GameObject.SetActive(false);
            // The first icon of a kind to land runs its action and clears it, so eight coins
            // update the counter once, not eight times.
            if (isCoin && _getCoinAction != null)
            {
                _getCoinAction();
                _getCoinAction = null;
            }
            else if (!isCoin && _getJewelAction != null)
            {
                _getJewelAction();
                _getJewelAction = null;
            }
        });
        // The icon shrinks into the counter rather than sitting on it.
        sequence.Append(t.TweenScale(0f, 0.15f).SetEase(Ease.InBack));
        // Going back to the home group matters for reuse: an icon left under the counter would not
        // travel with the object when it returns to the pool.
        sequence.AppendCallback(() =>
        {
            icon.SetActive(false);
            t.SetParent(home, false);
            t.LocalPosition = Vector3.Zero;
            t.LocalScale = Vector3.One;
        });
        return sequence;
    }

    private static Vector3 Spread(float half) => new(GameRandom.Range(-half, half), GameRandom.Range(-half, half), 0);
}
