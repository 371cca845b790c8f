using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>
/// The base house's menu ("GroundGroup/BaseHouseGroup/BaseUICanvas"): touching the house opens its
/// panel; the panel's area button enters the area-buying view.
/// </summary>
public class BaseHouseUI : Behaviour
{
    public GameObject? panelObj;
    public event Action? onAreaUnlock;
    public event Action? onSetCancelBtn;

    public void TouchBaseHouse()
    {
        if (GameManager.isDragCamera || !LobbyUIState.IsState(LobbyUIState.UIState.none)) return;
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        panelObj?.SetActive(!(panelObj?.ActiveSelf ?? false));
    }

    public void TouchAreaUnlock()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        panelObj?.SetActive(false);
        LobbyUIState.SetUIState(LobbyUIState.UIState.baseHouse);
        onAreaUnlock?.Invoke();
        onSetCancelBtn?.Invoke();
    }
}
