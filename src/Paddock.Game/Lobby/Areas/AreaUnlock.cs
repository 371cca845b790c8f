using System.Collections;
using System.Globalization;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Build;
using Paddock.Game.Lobby.Roads;
using Paddock.Game.Services.Effects;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Areas;

/// <summary>
/// The areas of the lobby map and their purchase: trees over a closed area, a buy button when its
/// dependency is open, and on purchase a plot with the road that leads to it.
/// </summary>
public class AreaUnlock : Behaviour
{
    /// <summary>Map units per step of the table's plot positions.</summary>
    public const float PlotStep = 1.44f;

    public RoadCreator? roadCreator;
    public AreaInfoDic areaInfoDic = new();
    public Transform? areaGroup;
    public Transform? emptyAreaGroup;
    public BuildController? buildController;
    public event Action? onSuccessBuyArea;

    public const string FelledTreesName = "FelledTrees";
    public const float FellTime = 0.35f;
    public const float FellStagger = 0.03f;

    private static PlayData playData => PlayDataManager.i.playData;

    protected override void Awake() => buildController ??= GameObject.GetComponent<BuildController>();

    /// <summary>Builds the areas and opens the saved ones; the lobby calls it before it rebuilds the saved map.</summary>
    public void StartArea()
    {
        InitializeAllArea();
        SetOpenAreaInformation();
    }

    public void InitializeAllArea()
    {
        areaInfoDic = new AreaInfoDic();
        if (areaGroup == null) return;
        foreach (var child in areaGroup.Children)
        {
            var container = child.GameObject.GetComponent<AreaInfoContainer>();
            if (container == null) continue;
            var row = FindRow(container.index);
            if (row == null)
            {
                Log.Error("area " + container.index + " has no row in the area table");
                continue;
            }
            var info = new AreaInfo(container.index)
            {
                needOpenIndex = CellValue.ToInt(row["needOpenIndex"]),
                openPrice = CellValue.ToFloat(row["price"]),
                treeGroup = container.areaInfo.treeGroup,
                roadGroup = container.areaInfo.roadGroup,
                btnBuy = container.areaInfo.btnBuy,
            };
            container.areaInfo = info;
            SetBuyButton(info);
            var pos = CalcWorldPosition(row);
            info.buildingPos = new Vector2(pos.X, pos.Y);
            areaInfoDic[info.index] = info;
        }
    }

    public void SetOpenAreaInformation()
    {
        // Saved lists may repeat an index (older records gained a 0 at every load); each area opens once.
        foreach (int index in playData.openAreaIndex.Distinct().ToList())
        {
            if (index != 0) OpenArea(index);
        }
    }

    public static Dictionary<string, object>? FindRow(int areaIndex) =>
        DataManager.i.areaInformation.FirstOrDefault(r => CellValue.ToInt(r["index"]) == areaIndex);

    public GameObject? OpenArea(int areaIndex)
    {
        var row = FindRow(areaIndex);
        if (row == null)
        {
            Log.Error("area " + areaIndex + " has no row in the area table");
            return null;
        }
        var plot = CreateEmptyArea(row, areaIndex);
        HideTreeGroup(areaIndex);
        if (areaInfoDic.TryGetValue(areaIndex, out var info)) HideBuyButton(info);
        return plot;
    }

    public GameObject? CreateEmptyArea(Dictionary<string, object> row, int areaIndex)
    {
        var template = GameAssets.i.emptyAreaTemplate;
        var waypoint = GetWaypointList(Convert.ToString(row["waypoint"], CultureInfo.InvariantCulture) ?? "");
        GameObject? plot = null;
        if (template != null)
        {
            plot = template.Instantiate(emptyAreaGroup ?? Transform);
            plot.Transform.LocalPosition = CalcWorldPosition(row);
            var emptyArea = plot.GetComponent<EmptyArea>() ?? plot.AddComponent<EmptyArea>();
            emptyArea.InitializeData(areaIndex, waypoint);
            if (buildController != null) emptyArea.SetCallback(buildController.ReplaceEmptyAreaToRanch);
        }
        SetRoad(waypoint);
        return plot;
    }

    public static Vector3 CalcWorldPosition(Dictionary<string, object> row) =>
        new(CellValue.ToFloat(row["posX"]) * PlotStep, CellValue.ToFloat(row["posY"]) * PlotStep, 0f);

    /// <summary>"0_6^3_6^3_9" → (0,6), (3,6), (3,9): the cells in walking order.</summary>
    public static List<Vector3Int> GetWaypointList(string text)
    {
        var list = new List<Vector3Int>();
        foreach (var point in text.Split('^'))
            list.Add(GetPositionBySplitKey(point));
        return list;
    }

    /// <summary>"x_y" → the cell (x, y, 0), each rounded down to a whole cell.</summary>
    public static Vector3Int GetPositionBySplitKey(string text)
    {
        var parts = text.Split('_');
        int x = (int)MathF.Floor(float.Parse(parts[0], CultureInfo.InvariantCulture));
        int y = (int)MathF.Floor(float.Parse(parts[1], CultureInfo.InvariantCulture));
        return new Vector3Int(x, y);
    }

    /// <summary>
    /// A bought area's trees shrink away where they stand instead of vanishing in one frame: they move to a
    /// group of their own beside the tree group (which is hidden at once, as for a loaded area), and that
    /// group goes when the last tree has shrunk.
    /// </summary>
    public GameObject? FellTrees(int areaIndex)
    {
        if (!areaInfoDic.TryGetValue(areaIndex, out var info) || info.treeGroup is not { } group || !group.ActiveInHierarchy) return null;
        var felled = GameObject.Create(FelledTreesName, group.Transform.Parent);
        var trees = group.Transform.Children.ToList();
        for (int i = 0; i < trees.Count; i++)
        {
            trees[i].SetParent(felled.Transform, true);
            trees[i].TweenScale(Vector3.Zero, FellTime).SetEase(Ease.InBack).SetDelay(i * FellStagger);
        }
        StartCoroutine(RemoveAfter(felled, FellTime + trees.Count * FellStagger));
        return felled;
    }

    private static IEnumerator RemoveAfter(GameObject go, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (!go.IsDestroyed) GameObject.Destroy(go);
    }

    public void HideTreeGroup(int areaIndex)
    {
        if (areaInfoDic.TryGetValue(areaIndex, out var info)) info.treeGroup?.SetActive(false);
    }

    public void SetBuyButton(AreaInfo info)
    {
        if (info.btnBuy == null) return;
        int index = info.index;
        info.btnBuy.AddListener(() => TouchBuyBtn(index));
        if (info.btnBuy.Transform.ChildCount > 1)
        {
            var label = info.btnBuy.Transform.GetChild(1).GameObject.GetComponent<Text>();
            if (label != null) label.Content = Converter.JewelText(info.openPrice);
        }
    }

    public void SetRoad(List<Vector3Int> waypoint) => roadCreator?.CreateRoadWaypoint(waypoint);

    public void TouchBuyBtn(int areaIndex)
    {
        if (!areaInfoDic.TryGetValue(areaIndex, out var info)) return;
        float openPrice = info.openPrice;
        if (playData.jewel >= openPrice)
            PopUp.ShowPopUp(BuyAreaQuestion(openPrice), "", () => BuyArea(areaIndex, openPrice));
        else
            PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/AreaUnlock_NeedJewel"), null, false);
    }

    /// <summary>The confirmation's question, with the jewel price written as on the area's buy button.</summary>
    public static string BuyAreaQuestion(float openPrice) =>
        string.Format(Localization.Translate("UI_Lobby/AreaUnlock_BuyArea"), Converter.JewelText(openPrice));

    /// <summary>True when the area is closed, its dependency open and it is in the table.</summary>
    public bool CanBuy(int areaIndex) =>
        areaInfoDic.TryGetValue(areaIndex, out var info)
        && !playData.openAreaIndex.Contains(areaIndex)
        && playData.openAreaIndex.Contains(info.needOpenIndex);

    public void BuyArea(int areaIndex, float openPrice)
    {
        // A second OK on the same popup, or a tutorial step run twice, must not charge again or make a second plot.
        if (!CanBuy(areaIndex))
        {
            Log.Warning("area " + areaIndex + " cannot be bought now; nothing is charged");
            HideAllBuyBtn();
            return;
        }
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_BuildHouse);
        onSuccessBuyArea?.Invoke();
        FellTrees(areaIndex);
        var plot = OpenArea(areaIndex);
        if (plot != null) EffectManager.i.ShowEffect(EffectManager.Effect.FX_Smoke, plot.Transform.Position, null);
        PlayDataManager.i.UseJewel(openPrice);
        playData.openAreaIndex.Add(areaIndex);
        HideAllBuyBtn();
        LobbySave.AfterPurchase();
    }

    public void ShowAllBuyBtn()
    {
        foreach (var info in areaInfoDic.Values)
        {
            bool show = playData.openAreaIndex.Contains(info.needOpenIndex) && !playData.openAreaIndex.Contains(info.index);
            if (!show)
            {
                HideBuyButton(info);
                continue;
            }
            ShowBuyButton(info);
        }
    }

    /// <summary>
    /// The buy button fades in (from where it was, if it was fading out). Its fades are bound to the button,
    /// not to the holder, so stopping one leaves the holder's pulse running.
    /// </summary>
    private static void ShowBuyButton(AreaInfo info)
    {
        var holder = info.BuyHolder;
        if (holder == null || PartLeave.IsShown(holder)) return;
        bool wasOff = !holder.ActiveSelf;
        PartLeave.Show(holder);
        var group = holder.GetComponent<CanvasGroup>() ?? holder.AddComponent<CanvasGroup>();
        if (wasOff) group.Alpha = 0f;
        Tweens.To(() => group.Alpha, v => group.Alpha = v, 1f, BuyButtonFadeSeconds).SetEase(Ease.OutQuad).SetTarget(info.btnBuy!.GameObject);
    }

    public const float BuyButtonFadeSeconds = 0.2f;

    /// <summary>
    /// The buy button fades out rather than vanishing; it fades, not shrinks, because its holder pulses in
    /// size all the time. A hidden one takes no touches from the first frame.
    /// </summary>
    private static void HideBuyButton(AreaInfo info)
    {
        var holder = info.BuyHolder;
        if (holder == null) return;
        PartLeave.Hide(holder, () =>
        {
            info.btnBuy!.Transform.KillTweens();
            return Tweens.To(() => holder.GetComponent<CanvasGroup>()!.Alpha, v => holder.GetComponent<CanvasGroup>()!.Alpha = v, 0f, BuyButtonFadeSeconds)
                .SetEase(Ease.InQuad).SetTarget(info.btnBuy.GameObject);
        }, () => holder.GetComponent<CanvasGroup>()!.Alpha = 1f);
    }

    public void HideAllBuyBtn()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_ClosePop);
        foreach (var info in areaInfoDic.Values) HideBuyButton(info);
    }
}
