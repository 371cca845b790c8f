using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>
/// The base house's small menu: information, area unlock and the list of waiting animals. It opens on a touch
/// of the house and closes when a touch ends anywhere but on its own elements.
/// </summary>
public class BaseHouseUI : Behaviour
{
    public GameObject? panelObj;
    public event Action? onAreaUnlock;
    public event Action? onSetCancelBtn;

    private int _openedFrame = -1;

    public bool IsShown => panelObj != null && panelObj.ActiveSelf;

    public void TouchBaseHouse()
    {
        if (GameManager.isDragCamera || !LobbyUIState.IsState(LobbyUIState.UIState.none)) return;
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        ShowUI();
    }

    public void ShowUI()
    {
        if (panelObj == null) return;
        _openedFrame = Time.FrameCount;
        if (panelObj.ActiveSelf) return;
        panelObj.SetActive(true);
        var t = panelObj.Transform;
        t.KillTweens();
        t.LocalScale = new System.Numerics.Vector3(0.3f, 0.3f, 1);
        t.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void HideUI() => panelObj?.SetActive(false);

    /// <summary>Tells what the base house is for: won animals come out of it to their ranches.</summary>
    public void TouchInformationBtn()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        HideUI();
        PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/BaseHouse_InformationText"), null, false);
    }

    public void TouchAreaUnlockBtn()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        LobbyUIState.SetUIState(LobbyUIState.UIState.baseHouse);
        HideUI();
        onSetCancelBtn?.Invoke();
        onAreaUnlock?.Invoke();
    }

    public void TouchAreaUnlock() => TouchAreaUnlockBtn();

    public NoSuitableRanch? TouchReadyRanchBtn()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        var template = GameAssets.i.noSuitablePage;
        NoSuitableRanch? page = null;
        // A page of its own over the screen: under the base house's world canvas it would be drawn in the map.
        if (template != null) page = template.Instantiate(null).GetComponent<NoSuitableRanch>();
        LobbyUIState.SetUIState(LobbyUIState.UIState.baseHouse);
        HideUI();
        return page;
    }

    protected override void Update()
    {
        // The touch that opened the panel ends in the same frame; it must not close it again.
        if (!Input.PointerUp || GameManager.isTutorial || !IsShown || Time.FrameCount == _openedFrame) return;
        if (!BaseUiTouch.EndedOnBaseUi()) HideUI();
    }
}
