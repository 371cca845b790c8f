using Paddock.Engine;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Money;
using Paddock.Game.Services.Effects;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>The ranch's touch handlers and its set-up for a new or a saved ranch.</summary>
public class RanchControl : Behaviour, IPointerClickHandler, ISubmitHandler
{
    public Ranch ranch = null!;
    public RanchView ranchView = null!;

    private RanchInformation? _page;

    protected override void Awake()
    {
        ranch = GetComponent<Ranch>()!;
        ranchView = GetComponent<RanchView>()!;
    }

    public void SetField(Field field) => ranch.field = field;

    /// <summary>
    /// Whether a ranch of a kind can be built on a plot: the plot is free in the record and the player owns
    /// the kind's table price. Checked before anything is charged or replaced, so a refusal costs nothing.
    /// </summary>
    public static bool CanBuild(int areaIndex, Ranch.RanchType kind)
    {
        if (PlayDataManager.i.playData.ranchDataDic.ContainsKey(areaIndex))
        {
            Log.Error("ranch index " + areaIndex + " is already in use; no ranch is built there");
            return false;
        }
        return PlayDataManager.i.playData.coin >= Ranch.BuildPrice(kind);
    }

    /// <summary>A ranch just built: charged, recorded, and sent the waiting animals of its kind.</summary>
    public bool SetNewRanch(int areaIndex, Ranch.RanchType kind)
    {
        if (!CanBuild(areaIndex, kind)) return false;
        PlayDataManager.i.UseCoin(Ranch.BuildPrice(kind));
        PlayDataManager.i.AddRanch(areaIndex, kind, ranch);
        SetRanch(kind);
        ranch.field?.SetAnimalToRanch(ranch, true);
        LobbySave.AfterPurchase();
        return true;
    }

    public void SetRanch(Ranch.RanchType kind)
    {
        ranch.SetRanchType(kind);
        ranch.LoadRanchData();
        ranchView.SetRanchTypeIcon(kind);
        ranchView.SetRanchViewByData(ranch);
    }

    public virtual void SetRanchData(RanchData data)
    {
        ranch.ranchData = data;
        ranchView.SetRanchViewByData(ranch);
        ranch.LoadRanchData();
    }

    /// <summary>The animal joins the ranch at a random spot of its pen; a walked one is no longer on the road.</summary>
    public void SetAnimalInRanch(Animal animal, bool isMoved)
    {
        if (isMoved) ranch.ReduceMovingAnimalCount();
        ranchView.SetAnimalGroup(animal.Transform);
        animal.Transform.LocalPosition = new System.Numerics.Vector3(
            GameRandom.Range(RanchPen.MinX, RanchPen.MaxX), GameRandom.Range(RanchPen.MinY, RanchPen.MaxY), 0);
        // Lower in the pen draws in front.
        animal.animalMove?.SetDepth();
        ranch.SetCapacityView();
    }

    public void OnPointerClick(PointerEventData data) => TouchRanch();

    public void OnSubmit() => TouchRanch();

    public void TouchRanch()
    {
        if (!LobbyUIState.IsState(LobbyUIState.UIState.none)) return;
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        ranchView.ShowRanchUI();
    }

    public void HideRanchUI() => ranchView.ShowRanchUI();

    public void TouchEmptyRanch()
    {
        if (!LobbyUIState.IsState(LobbyUIState.UIState.none)) return;
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        ranchView.ShowEmptyUI();
    }

    /// <summary>Opens the information page; a second touch while it is open opens no second page.</summary>
    public RanchInformation? TouchOpenInformation()
    {
        if (_page.IsAlive()) return _page;
        _page = PageStack.OpenType<RanchInformation>(RanchInformationPageDefinition.Id, this);
        if (_page == null) return null;
        ranch.coinInformationAction = _page.RenewCurrentCoin;
        _page.closeInformaionAction = () => ranch.coinInformationAction = null;
        ranchView.HideRanchMenu();
        return _page;
    }

    public void TouchAnimalCollection()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        RanchLobbyLinks.OpenCollection?.Invoke(ranch.ranchData.ranchType.ToString());
    }

    /// <summary>
    /// Collects the stored coins and jewels into the player's money at the touch, so leaving the lobby while
    /// the icons fly loses nothing; the icons then fly from the ranch to the HUD counters, which show the
    /// new amounts as the icons land.
    /// </summary>
    public void GetCoin()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_TouchCoin);
        double coin = ranch.currentCoin, jewel = ranch.currentJewel;
        ranch.ResetMoney();
        ranch.ResetCoinTime();
        ranchView.CheckShowGetCoin(false);
        var play = PlayDataManager.i.playData;
        if (coin > 0)
        {
            EffectManager.i.ShowEffect(EffectManager.Effect.FX_Coin_collect, Transform.Position);
            play.coin = SaveValidator.CapMoney(play.coin + coin);
        }
        if (jewel > 0)
        {
            EffectManager.i.ShowEffect(EffectManager.Effect.FX_Jem_collect, Transform.Position);
            play.jewel = SaveValidator.CapMoney(play.jewel + jewel);
        }
        if (coin > 0 || jewel > 0) LobbySave.AfterEarning();
        var flights = ranchView.moneyEffectController;
        if (flights != null && flights.ShowEffect(coin, jewel, ScreenPoint()) != null) return;
        // No HUD to fly to: the counters rise at once.
        if (coin > 0) MoneyEffectController.CoinLanded();
        if (jewel > 0) MoneyEffectController.JewelLanded();
    }

    /// <summary>The ranch's place on the HUD layer, where its money flights start.</summary>
    private System.Numerics.Vector3 ScreenPoint()
    {
        var camera = Camera.Main;
        if (camera == null) return System.Numerics.Vector3.Zero;
        var p = camera.WorldToScreenPoint(new System.Numerics.Vector2(Transform.Position.X, Transform.Position.Y + 0.8f));
        return new System.Numerics.Vector3(p.X, p.Y, 0);
    }
}
