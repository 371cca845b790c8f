using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>The base house building's touch area: it opens the base house's menu.</summary>
public class BaseHouseTouch : Behaviour, IPointerClickHandler
{
    public BaseHouseUI? baseHouseUI;

    public void OnPointerClick(PointerEventData data) => baseHouseUI?.TouchBaseHouse();
}
