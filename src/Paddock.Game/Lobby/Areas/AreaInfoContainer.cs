using Paddock.Engine;

namespace Paddock.Game.Lobby.Areas;

/// <summary>
/// Sits on every area object of the map. Its first child is the area's trees, its second the buy
/// button holder, whose first child is the button.
/// </summary>
public class AreaInfoContainer : Behaviour
{
    public int index;
    public GameObject? roadGroup;
    public AreaInfo areaInfo = new(0);

    protected override void Awake()
    {
        areaInfo = new AreaInfo(index) { roadGroup = roadGroup };
        if (Transform.ChildCount > 0)
            areaInfo.treeGroup = Transform.GetChild(0).GameObject;
        if (Transform.ChildCount > 1 && Transform.GetChild(1).ChildCount > 0)
            areaInfo.btnBuy = Transform.GetChild(1).GetChild(0).GameObject.GetComponent<Button>();
    }
}
