using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Lobby.Areas;

/// <summary>One area of the lobby map: its price, what it depends on and its scene parts.</summary>
public class AreaInfo
{
    public int index;
    public int needOpenIndex;
    public float openPrice;
    public GameObject? treeGroup;
    public GameObject? roadGroup;
    public Button? btnBuy;
    public Vector2 buildingPos;

    public AreaInfo(int index) => this.index = index;

    /// <summary>The holder that is shown and hidden as a whole (the button's parent).</summary>
    public GameObject? BuyHolder => btnBuy?.Transform.Parent?.GameObject;
}
