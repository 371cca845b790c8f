using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Services;
using Paddock.Game.Services.Effects;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Build;

/// <summary>
/// A bought plot without a ranch. A touch opens its build panel with one button per kind of waiting animal;
/// choosing a kind the player can pay for turns the plot into a ranch of that kind.
/// </summary>
public class EmptyArea : Behaviour, IPointerClickHandler, ISubmitHandler
{
    /// <summary>The area index of the plot; also the key of the ranch built on it.</summary>
    public int _areaIndex;

    /// <summary>The road from the base house to this plot.</summary>
    public List<Vector3Int> _waypoint = new();

    /// <summary>Raised with (plot object, ranch kind) when the player builds a ranch here.</summary>
    public event Action<GameObject, Ranch.RanchType>? onBuildRanch;

    public Template? btnBuildTypeTemplate;
    public Template? buildTypeTemplate;
    public GameObject? typePanelObj;
    public Transform? typePanel;
    public List<string> buildableType = new();
    public GameObject? btnBlock;

    public bool IsPanelOpen => typePanelObj.IsAlive() && !typePanelObj!.IsDestroyed;

    protected override void Awake()
    {
        buildTypeTemplate ??= BuildPanelLayout.BuildPanel;
        btnBuildTypeTemplate ??= BuildPanelLayout.BuildButton;
    }

    public void InitializeData(int areaIndex, List<Vector3Int> waypoint)
    {
        _areaIndex = areaIndex;
        _waypoint = waypoint;
    }

    public void SetCallback(Action<GameObject, Ranch.RanchType> callback) => onBuildRanch += callback;

    public int GetAreaIndex() => _areaIndex;

    public List<Vector3Int> GetWaypoint() => _waypoint;

    /// <summary>Tells the listeners that a ranch of this kind is to stand here.</summary>
    public void BuildRanch(Ranch.RanchType ranchType) => onBuildRanch?.Invoke(GameObject, ranchType);

    public void OnPointerClick(PointerEventData data) => TouchEmptyArea();

    public void OnSubmit() => TouchEmptyArea();

    public void TouchEmptyArea()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        SetBuildableType();
        if (GameManager.isDragCamera || !LobbyUIState.IsState(LobbyUIState.UIState.none)) return;
        // A second touch while the panel is open opens no second panel.
        if (IsPanelOpen) return;
        CreatePanel();
        MoveCamera();
        SetTypePanel();
    }

    /// <summary>The distinct categories of the waiting animals, in the waiting map's order.</summary>
    public void SetBuildableType()
    {
        buildableType = new List<string>();
        foreach (var key in PlayDataManager.i.animalCollection.fieldAnimal.Keys)
        {
            string category = AnimalCollection.CategoryName(key);
            if (!buildableType.Contains(category)) buildableType.Add(category);
        }
    }

    public void CreatePanel()
    {
        if (buildTypeTemplate == null) return;
        typePanelObj = buildTypeTemplate.Instantiate(Transform);
        // A canvas made without a parent lays out against the screen; over the plot it takes its map offset.
        typePanelObj.Transform.LocalPosition = BuildPanelLayout.BuildPanelOffset;
        BackKeyCloser.Attach(typePanelObj, ClosePanel);
        typePanel = typePanelObj.Transform.Find("BuildType/TypePanel");
        typePanelObj.Transform.Find("BuildType/Close")?.GameObject.GetComponent<Button>()?.AddListener(ClosePanel);
    }

    public void MoveCamera() => RanchLobbyLinks.MoveCamera(Transform.Position, 1f);

    public void SetTypePanel()
    {
        if (typePanel == null || btnBuildTypeTemplate == null) return;
        foreach (string category in buildableType)
        {
            var button = btnBuildTypeTemplate.Instantiate(typePanel).GetComponent<BuildTypeButton>();
            if (button == null) continue;
            var kind = Enum.Parse<Ranch.RanchType>(category);
            float price = Ranch.BuildPrice(kind);
            Log.Info(category + " ranch price " + price);
            button.SetButton(category, price, () => TouchBuildRanch(price, kind));
        }
    }

    public void TouchBuildRanch(float price, Ranch.RanchType kind)
    {
        Log.Info("구매!");
        if (price > PlayDataManager.i.playData.coin)
        {
            PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/EmptyArea_NeedCoin"), null, false);
            return;
        }
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_RanchLevelUp);
        EffectManager.i.ShowEffect(EffectManager.Effect.FX_fireworks, Transform.Position);
        BuildRanch(kind);
    }

    /// <summary>Removes the panel, but not during the camera's glide to the plot.</summary>
    public void ClosePanel()
    {
        if (GameManager.isLockCamera || !IsPanelOpen) return;
        PageLeave.Close(typePanelObj!, "BuildType");
        typePanelObj = null;
        typePanel = null;
    }
}
