using System.Collections;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Startup;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level;
using Paddock.Game.Level.Tutorial;
using Paddock.Game.Lobby.BaseHouse;
using Paddock.Game.Play;
using Paddock.Game.Services;
using Paddock.Game.Services.Sound;
using Paddock.Game.TutorialKit;

namespace Paddock.Game.Tutorial;

/// <summary>
/// Leads a new player through the first levels and lobby visits: the character slides in, the lines of
/// the running tutorial stack up in speech boxes, and after OK the tutorial's own object takes over
/// until it reports its task done; then the next tutorial follows.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public enum TutorialStep
    {
        InGame_1 = 0,
        Lobby_1 = 1,
        InGame_2 = 2,
        Lobby_2 = 3,
    }

    public const string MissingObjectLog = " 없음!";
    public const string NoLinesLog = "tutorial has no lines: ";
    public const int LastTutorial = 17;
    public const float BoxRise = 200f;
    public static readonly Vector2 CharacterHidden = new(-600, -180);

    /// <summary>Where the dialogue stands: the character's height, the newest speech box and the OK button.</summary>
    public readonly record struct Placement(float CharacterY, Vector2 Boxes, Vector2 Ok);

    /// <summary>Over the middle of the screen, the character at the left.</summary>
    public static readonly Placement Middle = new(CharacterHidden.Y, new Vector2(110, 120), new Vector2(230, -330));

    /// <summary>
    /// Low on the screen, under the waiting animals' page: the lines talk about the animals on it, so the boxes
    /// stack up below its cards and the character's bust may run off the bottom edge.
    /// </summary>
    public static readonly Placement BelowPage = new(-730, new Vector2(110, -450), new Vector2(230, -650));
    public static readonly float[] OlderBoxAlpha = [0.75f, 0.5f, 0f];

    public Dictionary<string, Template> tutorialObjDic = new();
    public Button okBtn = null!;
    public CanvasGroup okGroup = null!;
    public Button screenBtn = null!;
    public Transform textBoxGroup = null!;
    public Image blockImg = null!;
    public GameObject uiObject = null!;
    public GameObject characterObj = null!;
    public RectTransform charcterRect = null!;
    public Image characterImg = null!;
    public CanvasGroup uiCanvasGroup = null!;
    public List<Dictionary<string, object>> _allTutorialTable = new();
    public List<Dictionary<string, object>> _currentTutorialTable = new();
    public int _tutorialNum = 1;
    public int _step;
    public int _stepLimit;
    public List<Image> textboxList = new();
    public Action? _touchScreenAction;
    public bool _isBusy;
    public GameObject? _tutorialGo;
    public ITutorial? _tutorialObj;
    public float dialogueTime = 0.4f;

    private Routine? _waitRoutine;
    private Routine? _enterRoutine;
    private Vector2 _characterHidden = CharacterHidden;
    private static TutorialManager? instance;

    public static TutorialManager i => SingletonRule.Get(ref instance, () => Resources.Load("TutorialManager"), true);

    /// <summary>The manager if it was made in this run; reading it makes nothing.</summary>
    public static TutorialManager? Existing => SingletonRule.IsUsable(instance) ? instance : null;

    // The parts below the runner ask the kit, not the runner, whether a dialogue holds the screen.
    static TutorialManager() => TutorialDialogue.Watch(() => Existing is { IsDialogueShown: true });

    public bool IsBusy => _isBusy;
    public bool IsDialogueShown => uiObject.ActiveSelf;
    public int TutorialNum => _tutorialNum;

    protected override void Awake()
    {
        instance = this;
        GameManager.isTutorial = true;
        GameManager.isHideHint = true;
        _allTutorialTable = GameTables.Shared.tutorialTable;
    }

    /// <summary>Starts the first tutorial of a step; any other value keeps the current number.</summary>
    public void StartTutorial(TutorialStep step)
    {
        _tutorialNum = step switch
        {
            TutorialStep.InGame_1 => 1,
            TutorialStep.Lobby_1 => 6,
            TutorialStep.InGame_2 => 10,
            TutorialStep.Lobby_2 => 13,
            _ => _tutorialNum,
        };
        StartSingleTutorial();
    }

    public void StartSingleTutorial()
    {
        StopWait();
        ClearTutorialObject();
        // A restarted step passes over the tutorials whose effect the player already made.
        while (true)
        {
            if (tutorialObjDic.TryGetValue(_tutorialNum.ToString(), out var template))
            {
                _tutorialGo = template.Instantiate();
                _tutorialObj = _tutorialGo.GetComponent<ITutorial>() as ITutorial
                    ?? _tutorialGo.GetComponents<Component>().OfType<ITutorial>().FirstOrDefault();
                _tutorialGo.SetActive(false);
                if (_tutorialObj != null && _tutorialObj.IsAlreadyDone() && _tutorialNum < LastTutorial)
                {
                    Log.Info("tutorial " + _tutorialNum + " already done; skipped");
                    ClearTutorialObject();
                    _tutorialNum += 1;
                    continue;
                }
                _tutorialObj?.SetTutorialSetting();
            }
            else
            {
                Log.Info("tutorialObjDic 에 " + _tutorialNum + MissingObjectLog);
            }
            break;
        }
        _currentTutorialTable = _allTutorialTable.Where(r => CellValue.ToInt(r["Tutorial"]) == _tutorialNum).ToList();
        _step = 0;
        _stepLimit = _currentTutorialTable.Count - 1;
        _touchScreenAction = () => StartCoroutine(NextDialogue());
        if (_currentTutorialTable.Count == 0)
        {
            // Without lines there is nothing to read: straight to the task, with no dialogue over it.
            Log.Warning(NoLinesLog + _tutorialNum);
            HideDialogue();
            StartWait();
            return;
        }
        ShowCharacter();
    }

    public void ShowCharacter()
    {
        _isBusy = true;
        Place(IsWaitingPageOpen() ? BelowPage : Middle);
        InitializeUI();
        SetFace(0);
        // The board of a level pops in first: the guide talks about it, so it comes in once the board stands.
        // Meanwhile the still transparent dialogue already keeps touches off the board.
        if (IsBoardPoppingIn) _enterRoutine = StartCoroutine(EnterWhenBoardStands());
        else EnterCharacter();
    }

    /// <summary>A level's board that is still popping in; never in the lobby.</summary>
    public static bool IsBoardPoppingIn => InGameManager.Existing is { isWaitingStart: true };

    private IEnumerator EnterWhenBoardStands()
    {
        yield return new WaitUntil(() => !IsBoardPoppingIn);
        _enterRoutine = null;
        EnterCharacter();
    }

    private void EnterCharacter()
    {
        charcterRect.TweenAnchoredPosition(new Vector2(0, _characterHidden.Y), 1f).SetEase(Ease.OutQuint)
            .OnComplete(() =>
            {
                // A single line is also the last one: its OK comes in with it, not before it.
                if (_step >= _stepLimit) ShowOkButton();
                ShowDialogue();
            });
        uiCanvasGroup.TweenAlpha(1f, 1f);
        blockImg.TweenAlpha(0.4f, 0.5f);
    }

    public void InitializeUI()
    {
        if (_enterRoutine != null) StopCoroutine(_enterRoutine);
        _enterRoutine = null;
        charcterRect.KillTweens();
        charcterRect.AnchoredPosition = _characterHidden;
        blockImg.Transform.KillTweens();
        blockImg.GameObject.SetActive(true);
        blockImg.Color = new Color(0, 0, 0, 0);
        uiObject.SetActive(true);
        uiCanvasGroup.Transform.KillTweens();
        uiCanvasGroup.Alpha = 0f;
        textboxList.Clear();
        foreach (var child in textBoxGroup.Children)
        {
            var box = child.GameObject.GetComponent<Image>()!;
            box.Transform.KillTweens();
            box.Alpha = 0f;
            child.GameObject.SetActive(false);
        }
        okGroup.Transform.KillTweens();
        okGroup.Alpha = 0f;
        okBtn.GameObject.SetActive(false);
    }

    public void ShowDialogue()
    {
        if (_step > _stepLimit) return;
        string key = Convert.ToString(_currentTutorialTable[_step]["Dialogue"], System.Globalization.CultureInfo.InvariantCulture) ?? "";
        var boxTransform = textBoxGroup.GetChild(0);
        var box = boxTransform.GameObject.GetComponent<Image>()!;
        var rect = (RectTransform)boxTransform;
        box.Transform.KillTweens();
        rect.KillTweens();
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalScale = new Vector3(0.6f, 0.6f, 1);
        box.Alpha = 0f;
        boxTransform.GameObject.SetActive(true);
        box.TweenAlpha(1f, dialogueTime);
        rect.TweenScale(1f, dialogueTime).SetEase(Ease.OutBack).OnComplete(() => _isBusy = false);
        var text = boxTransform.GetChild(0).GameObject.GetComponent<Text>()!;
        text.Content = Localization.Translate(DialogueTerm(key));
        textboxList.Remove(box);
        textboxList.Add(box);
        boxTransform.SetAsLastSibling();
        SetFace(_step);
    }

    /// <summary>The line's term; a line that tells how to touch has a version that names the keys, used while the keys are in use.</summary>
    public static string DialogueTerm(string key)
    {
        string keyed = "Dialogue/" + key + KeysSuffix;
        return Input.KeysActive && Localization.Service.HasTerm(keyed) ? keyed : "Dialogue/" + key;
    }

    public const string KeysSuffix = "_Keys";

    /// <summary>The full-screen button: the next line.</summary>
    public void TouchScreen()
    {
        if (_isBusy || _step >= _stepLimit) return;
        SoundManager.i.PlaySFX(SoundList.Sounds.ui_touch);
        _touchScreenAction?.Invoke();
    }

    private IEnumerator NextDialogue()
    {
        _isBusy = true;
        _step += 1;
        // The newest box dims a little, the older ones more, the oldest away; all rise by one place.
        for (int k = 0; k < textboxList.Count; k++)
        {
            var box = textboxList[textboxList.Count - 1 - k];
            var rect = box.RectTransform;
            rect.KillTweens();
            rect.TweenAnchoredPosition(rect.AnchoredPosition + new Vector2(0, BoxRise), dialogueTime).SetEase(Ease.OutCubic);
            if (k < OlderBoxAlpha.Length) box.TweenAlpha(OlderBoxAlpha[k], dialogueTime);
            else box.Alpha = 0f;
        }
        yield return new WaitForSeconds(dialogueTime);
        if (_step >= _stepLimit) ShowOkButton();
        ShowDialogue();
    }

    private void ShowOkButton()
    {
        okBtn.GameObject.SetActive(true);
        okGroup.Transform.KillTweens();
        // The last OK went while still squashed from its press (its fade stops the spring back): rest size again.
        okBtn.Transform.LocalScale = Vector3.One;
        okGroup.TweenAlpha(1f, 0.5f);
    }

    /// <summary>The back key while the guide speaks answers the guide, as a touch would: the next line, or OK after the last.</summary>
    public void AnswerBackKey()
    {
        if (okBtn.GameObject.ActiveSelf) TouchOkBtn();
        else TouchScreen();
    }

    /// <summary>The OK button: the dialogue goes and the tutorial's task begins.</summary>
    public void TouchOkBtn()
    {
        if (_isBusy || !okBtn.GameObject.ActiveSelf) return;
        SoundManager.i.PlaySFX(SoundList.Sounds.ui_touch);
        okGroup.Transform.KillTweens();
        okGroup.TweenAlpha(0f, 0.5f).OnComplete(() => okBtn.GameObject.SetActive(false));
        _isBusy = true;
        blockImg.TweenAlpha(0f, 0.5f);
        charcterRect.TweenAnchoredPosition(_characterHidden, 1f).SetEase(Ease.OutQuint);
        uiCanvasGroup.TweenAlpha(0f, 1f).OnComplete(() =>
        {
            HideDialogue();
            StartWait();
        });
    }

    private void StartWait()
    {
        StopWait();
        _waitRoutine = StartCoroutine(WaitClear());
    }

    private void StopWait()
    {
        if (_waitRoutine != null) StopCoroutine(_waitRoutine);
        _waitRoutine = null;
    }

    /// <summary>
    /// Shows the tutorial's object and waits for its report. A tutorial that never reports (its level or
    /// scene ends) ends the chain when its object goes; the next step is started by a gate.
    /// </summary>
    private IEnumerator WaitClear()
    {
        var go = _tutorialGo;
        var tutorial = _tutorialObj;
        if (go == null || tutorial == null || go.IsDestroyed) yield break;
        go.SetActive(true);
        // The report is read before the removal is: a tutorial clears and removes itself in one step.
        yield return new WaitUntil(() => tutorial.IsClear() || go.IsDestroyed);
        if (tutorial.IsClear()) NextTutorial(go);
    }

    private void NextTutorial(GameObject done)
    {
        if (ReferenceEquals(_tutorialGo, done)) _tutorialGo = null;
        _waitRoutine = null;
        _tutorialNum += 1;
        InitializeUI();
        StartSingleTutorial();
    }

    protected override void LateUpdate()
    {
        // A report made in this frame after the wait looked is taken now, so the next dialogue covers the
        // screen before the next touch: no touch slips onto the board between two tutorials.
        if (_waitRoutine != null && _tutorialGo != null && _tutorialObj != null && _tutorialObj.IsClear())
        {
            var done = _tutorialGo;
            StopWait();
            NextTutorial(done);
        }
    }

    protected override void Update()
    {
        // A level won (or lost) before its tutorials are through must leave its end-of-level page free to touch.
        // Only while its object stands: a gone level tutorial must not make a level state in the lobby.
        if (_tutorialGo != null && !_tutorialGo.IsDestroyed && _tutorialObj is IngameTutorial { IsLevelOver: true }) AbandonTutorial();
    }

    /// <summary>Ends the running tutorial at once: dialogue away, no wait, no object; the gates start the next step.</summary>
    public void AbandonTutorial()
    {
        Log.Info("tutorial " + _tutorialNum + " ended with its level");
        StopWait();
        ClearTutorialObject();
        InitializeUI();
        HideDialogue();
    }

    private void HideDialogue()
    {
        blockImg.GameObject.SetActive(false);
        uiObject.SetActive(false);
        _isBusy = false;
    }

    private void ClearTutorialObject()
    {
        if (_tutorialGo != null && !_tutorialGo.IsDestroyed) GameObject.Destroy(_tutorialGo);
        _tutorialGo = null;
        _tutorialObj = null;
    }

    public void Place(Placement placement)
    {
        _characterHidden = new Vector2(CharacterHidden.X, placement.CharacterY);
        ((RectTransform)textBoxGroup).AnchoredPosition = placement.Boxes;
        okBtn.RectTransform.AnchoredPosition = placement.Ok;
    }

    private static bool IsWaitingPageOpen() => GameObject.FindObjectsOfType<NoSuitableRanch>()
        .Any(p => p.GameObject.ActiveInHierarchy && !p.GameObject.IsDestroyPending);

    /// <summary>The character's face for a line: the table's "Face" cell, else the smile.</summary>
    private void SetFace(int step)
    {
        string face = "idle";
        if (step < _currentTutorialTable.Count && _currentTutorialTable[step].TryGetValue("Face", out var cell))
        {
            string named = Convert.ToString(cell, System.Globalization.CultureInfo.InvariantCulture) ?? "";
            if (HudSpriteKeys.Faces.Contains(named)) face = named;
        }
        characterImg.SpriteKey = HudSpriteKeys.Character(face);
    }
}
