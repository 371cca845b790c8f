using System.Collections;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Tables;
using Paddock.Game.Play;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level;

/// <summary>
/// The level HUD: goal box with the target views, turn box, level badge, item slots, settings
/// button, combo banner, message bubble and character; routes the level's events to them and opens
/// what follows the end of the level.
/// </summary>
public sealed class UIController : Behaviour, ITargetCountView
{
    public const float ResultDelay = 0.5f;

    public IngameMessage ingameMessage = null!;
    public ComboEffect comboEffect = null!;
    public CharacterFace characterFace = null!;
    public Text textTurn = null!;
    public Text textLevel = null!;
    public GameObject turnPanelObj = null!;
    public Canvas canvas = null!;
    public Transform targetCountGroup = null!;
    public Template? targetCountTemplate;
    public Template? timeAttackTemplate;
    public Template? settingPageTemplate;
    public Button? settingButton;
    public readonly Dictionary<string, TargetCountViewer> countObjectDic = new();
    public Transform[] itemSlots = Array.Empty<Transform>();

    /// <summary>What follows the end of the level, after the short wait: the end-of-level popups hook in here.</summary>
    public Action<bool, bool> resultAction = (_, _) => { };

    public bool resultShown;

    protected override void Awake()
    {
        EventManager.Listen(EventIds.SetTurn, this, EventReceived);
        EventManager.Listen(EventIds.SetItem, this, EventReceived);
        EventManager.Listen(EventIds.MessageCantDestroy, this, EventReceived);
        BackKeyCloser.Attach(GameObject, TouchSetting, BackKeyLayer);
        InitializeUI();
    }

    protected override void OnDisable() => EventManager.UnlistenAll(this);

    public void InitializeUI()
    {
        // The item buttons' behaviour comes with the items; the slots are laid out here.
    }

    public void EventReceived(string eventId, object target, EventParam param)
    {
        switch (eventId)
        {
            case EventIds.MessageCantDestroy: ingameMessage.ShowCantDestroyMessage(); break;
            case EventIds.SetTurn: SetTurn(); break;
            case EventIds.SetItem: ShowRemainItem(); HideAllDescription(); break;
        }
    }

    /// <summary>Below every page and popup: the back key pauses the level when nothing else is open.</summary>
    public const int BackKeyLayer = -1;

    // ---- targets -----------------------------------------------------------------------------

    public void SetInitTargetCount() => SetInitTargetCount(InGameManager.i.targetCounter);

    public void SetInitTargetCount(TargetCounter counter)
    {
        foreach (var view in countObjectDic.Values) GameObject.Destroy(view.GameObject);
        countObjectDic.Clear();
        var template = targetCountTemplate ?? GameAssets.i.targetCountTemplate
            ?? throw new InvalidOperationException("No target view template.");
        foreach (var (key, count) in counter.targetDic)
        {
            var view = template.Instantiate<TargetCountViewer>(targetCountGroup);
            countObjectDic[key] = view;
            view.InitializeCount(key, count);
            view.SetSizeInGame();
        }
        LayOutTargets();
    }

    /// <summary>Views side by side, centred in the goal box, narrower spacing when there are many.</summary>
    private void LayOutTargets()
    {
        int n = countObjectDic.Count;
        float step = n <= 3 ? 170f : Math.Max(110f, 520f / n);
        int k = 0;
        foreach (var view in countObjectDic.Values)
        {
            view.RectTransform.AnchoredPosition = new Vector2((k - (n - 1) / 2f) * step, 0);
            float s = n <= 4 ? 1f : 0.85f;
            view.restScale = new Vector3(s, s, 1);
            view.Transform.LocalScale = view.restScale;
            k++;
        }
    }

    public void SetTargetCount(string key, int getCount)
    {
        if (countObjectDic.TryGetValue(key, out var view)) view.SetCount(getCount);
    }

    public Vector3 GetTargetCounterPosition(string key) =>
        countObjectDic.TryGetValue(key, out var view) ? view.Transform.Position : targetCountGroup.Position;

    // ---- limits, items, messages ---------------------------------------------------------------

    public void SetGameLimitUI(InGameManager.GameMode mode)
    {
        if (mode == InGameManager.GameMode.timeAttack) SetTimeAttackModeUI();
        SetTurn();
    }

    public void SetTimeAttackModeUI()
    {
        turnPanelObj.SetActive(false);
        if (timeAttackTemplate == null) return;
        var clock = timeAttackTemplate.Instantiate(canvas.Transform);
        clock.Transform.SetSiblingIndex(0);
        // The level badge leaves the hidden turn box and sits on the stopwatch as its name plate.
        if (textLevel.Transform.Parent is RectTransform badge)
        {
            badge.SetParent(clock.Transform, false);
            badge.AnchorMin = badge.AnchorMax = new Vector2(0.5f, 1f);
            badge.Pivot = new Vector2(0.5f, 0.5f);
            badge.AnchoredPosition = LevelBadgeOnClock;
        }
    }

    /// <summary>Where the level badge sits on the time-attack clock: across the stopwatch's lower rim.</summary>
    public static readonly Vector2 LevelBadgeOnClock = new(-395, -300);

    public void SetTurn() => CountingText.Of(textTurn).Show(InGameManager.i.turnCount);

    /// <summary>The level badge shows the stage the player is on.</summary>
    public void SetLevel(int stage) =>
        textLevel.Content = string.Format(Localization.Translate("UI_InGame/Level_Number"), stage);

    public void ShowRemainItem()
    {
    }

    public void HideAllDescription()
    {
    }

    public void ShowDescription(int index)
    {
    }

    public void ShowShuffleMessage() => ingameMessage.ShowShuffleMessage();

    public void ShowCantDestroyMessage() => ingameMessage.ShowCantDestroyMessage();

    // ---- pause -------------------------------------------------------------------------------

    public void TouchSetting()
    {
        var manager = InGameManager.i;
        // Nothing to pause once the level has ended or before the board is in play.
        if (manager.isLevelEnded || manager.isWaitingStart || IngameSettingPage.Open != null) return;
        PageStack.OpenType(IngameSettingPageDefinition.Id, this);
    }

    internal void GiveUp()
    {
        if (!InGameManager.i.EndLevel()) return;
        EventManager.Broadcast(EventIds.FaceSad);
        StartResult(false, true);
    }

    // ---- the end of the level ------------------------------------------------------------------

    /// <summary>The level ended ("FinishGame", once): the face reacts, then the result opens.</summary>
    public void ShowResult(bool isClear)
    {
        if (!isClear) EventManager.Broadcast(EventIds.FaceSad);
        StartResult(isClear, false);
    }

    private void StartResult(bool isClear, bool gaveUp)
    {
        if (resultShown) return;
        resultShown = true;
        if (settingButton != null) settingButton.Interactable = false;
        StartCoroutine(ResultRoutine(isClear, gaveUp));
    }

    private IEnumerator ResultRoutine(bool isClear, bool gaveUp)
    {
        yield return new WaitForSecondsRealtime(ResultDelay);
        resultAction(isClear, gaveUp);
    }

    /// <summary>Lets the level play on after an extension: the next end of the level shows its result again.</summary>
    public void ReopenResult()
    {
        resultShown = false;
        // The level plays on: the sadness of the run-out passes.
        characterFace?.SetFace(CharacterFace.Face.idle);
        if (settingButton != null) settingButton.Interactable = true;
    }
}
