using System.Globalization;
using Paddock.Engine;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Money;
using Paddock.Game.Services;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>The look of a ranch: its building and pen for its level, its label, its counts and its small interface.</summary>
public class RanchView : Behaviour
{
    public Text? acculmatedCoin;
    public Transform? ranchTransform;
    public GameObject? emptyObj;
    public GameObject? ranchObj;
    public GameObject? emptyUI;
    public GameObject? ranchUI;
    public Text? textLevel;
    public SpriteRenderer? ranchTypeIcon;
    public SpriteRenderer? baseRenderer;
    public SpriteRenderer? frontRenderer;
    public SpriteRenderer? penRenderer;
    public Text? textAnimalCount;
    public GameObject? coinNoticeObj;
    public MoneyEffectController? moneyEffectController;

    public void SetCoin(double coin)
    {
        if (acculmatedCoin != null) acculmatedCoin.Content = Converter.FloatText(coin);
    }

    public void CheckShowGetCoin(bool show) => coinNoticeObj?.SetActive(show);

    public void SetAnimalGroup(Transform animal) => animal.SetParent(ranchTransform ?? Transform, false);

    private int _toggledFrame = -1;

    public void ShowRanchUI()
    {
        if (GameManager.isDragCamera || ranchUI == null) return;
        _toggledFrame = Time.FrameCount;
        if (PartLeave.IsShown(ranchUI))
        {
            HideRanchMenu();
            return;
        }
        // The collection button shows only where a collection page can open.
        ranchUI.Transform.Find("Collection")?.GameObject.SetActive(RanchLobbyLinks.OpenCollection != null);
        PartLeave.PopIn(ranchUI, _menuScale ??= ranchUI.Transform.LocalScale, 0.2f);
    }

    public const float MenuHideSeconds = 0.15f;

    /// <summary>The menu shrinks away toward the ranch; it takes no touches on its way.</summary>
    public void HideRanchMenu()
    {
        if (ranchUI == null) return;
        PartLeave.ShrinkAway(ranchUI, _menuScale ??= ranchUI.Transform.LocalScale, 0.2f, MenuHideSeconds);
    }

    // Touches are dispatched before the updates: a tap on this ranch has already toggled the menu, so
    // only a tap that ends elsewhere on the map or on the HUD closes it, as the base house's menu does.
    protected override void Update()
    {
        if (!Input.PointerUp || !PartLeave.IsShown(ranchUI)) return;
        if (Time.FrameCount == _toggledFrame || GameManager.isTutorial || GameManager.isDragCamera) return;
        if (!EndedOnThisRanch()) HideRanchMenu();
    }

    private bool EndedOnThisRanch()
    {
        bool Mine(GameObject? go) => go != null && (go == GameObject || go.Transform.IsChildOf(Transform));
        var hits = UiTraversal.Raycast(Input.PointerPosition);
        if (hits.Count > 0) return Mine(hits[0]);
        var camera = Camera.Main;
        return camera != null && Mine(Physics2D.OverlapPoint(camera.ScreenToWorldPoint(Input.PointerPosition))?.GameObject);
    }

    public void ShowEmptyUI() => emptyUI?.SetActive(!emptyUI.ActiveSelf);

    public void OpenRanch()
    {
        emptyObj?.SetActive(false);
        ranchObj?.SetActive(true);
    }

    /// <summary>The building grows with the level: its stage picks the picture, the kind its style.</summary>
    public void ChangeBuilding(int level, Ranch.RanchType kind)
    {
        if (level <= 0 || kind < Ranch.RanchType.sheep) return;
        var pictures = GameAssets.i.buildingSpr.GetValueOrDefault(kind.ToString());
        if (pictures == null) return;
        int stage = RanchSpriteKeys.Stage(level);
        if (baseRenderer != null) baseRenderer.SpriteKey = pictures.GetValueOrDefault("base" + stage) ?? pictures.GetValueOrDefault("base");
        if (frontRenderer != null) frontRenderer.SpriteKey = pictures.GetValueOrDefault("front" + stage) ?? pictures.GetValueOrDefault("front");
        if (penRenderer != null) penRenderer.SpriteKey = pictures.GetValueOrDefault("pen" + stage);
    }

    public const string LevelTerm = "UI_Lobby/Level_Short";
    public const string MaxTerm = "UI_Lobby/Level_Max";
    private int _shownLevel = -1;

    public void SetLevelText(int level)
    {
        _shownLevel = level;
        if (textLevel != null) textLevel.Content = string.Format(CultureInfo.InvariantCulture, Localization.Translate(LevelTerm), level);
    }

    // The sign stays on the map while the settings page switches the language.
    protected override void OnEnable() => Localization.Service.LanguageChanged += ShowLevelAgain;

    protected override void OnDisable() => Localization.Service.LanguageChanged -= ShowLevelAgain;

    private void ShowLevelAgain()
    {
        if (_shownLevel >= 0) SetLevelText(_shownLevel);
    }

    public void SetRanchTypeIcon(Ranch.RanchType kind)
    {
        if (kind == Ranch.RanchType.none || ranchTypeIcon == null) return;
        ranchTypeIcon.SpriteKey = GameAssets.i.animalSpr.GetValueOrDefault(kind.ToString())?.GetValueOrDefault("1");
    }

    /// <summary>Arrived animals over the capacity of the record's level.</summary>
    public void SetCapacity(int netCount, RanchData data)
    {
        if (textAnimalCount == null || data.ranchType < Ranch.RanchType.sheep) return;
        var capacity = DataManager.i.GetRanchData(data.ranchType, data.ranchLevel, "capacity");
        textAnimalCount.Content = (data.animalCount - netCount) + "/" + capacity;
    }

    public void SetRanchViewByData(Ranch ranch)
    {
        var data = ranch.ranchData;
        Log.Info(data.ranchType.ToString());
        ChangeBuilding(data.ranchLevel, data.ranchType);
        SetLevelText(data.ranchLevel);
        SetCapacity(ranch.movingAnimalCount, data);
        SetRanchTypeIcon(data.ranchType);
        SetCoin(data.currentCoin);
    }

    public void UpgradeRanchView(Ranch ranch)
    {
        ChangeBuilding(ranch.ranchData.ranchLevel, ranch.ranchData.ranchType);
        SetLevelText(ranch.ranchData.ranchLevel);
        SetCapacity(ranch.movingAnimalCount, ranch.ranchData);
        if (ranchObj != null) ranchObj.Transform.PunchScale(0.15f, 0.5f);
    }

    // The menu is a world canvas at a hundredth of a unit per pixel: it pops in to that resting
    // scale, not to 1, which would blow it up to cover the whole map.
    private System.Numerics.Vector3? _menuScale;

}
