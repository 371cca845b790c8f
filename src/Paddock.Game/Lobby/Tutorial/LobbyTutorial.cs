using System.Collections;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Build;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Services.Sound;
using Paddock.Game.TutorialKit;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Tutorial;

/// <summary>
/// A tutorial of the lobby: a row of touches, each on one control; the touch area lets only that
/// control be touched and performs the control's own operation, then the next touch follows.
/// </summary>
public abstract class LobbyTutorial : Behaviour, ITutorial
{
    /// <summary>How long a touch waits for its element to appear before the tutorial gives up on it.</summary>
    public const float FindTimeout = 5f;
    public const string MissingTargetLog = "tutorial touch target not found: ";
    public const string SkippedTouchLog = "tutorial touch passed over: ";
    public const float OptionalTimeout = 1f;

    public GameObject? _grid;
    public bool _isClear;
    public int _step;
    public RectTransform _btnObj = null!;
    public GameObject _blockObj = null!;
    public TutorialHand _handObj = null!;
    public Canvas _canvas = null!;
    public Action? _touchButtonAction;
    public Vector2 _targetPos;
    public Func<Vector2>? _touchTarget;
    /// <summary>The element the current touch asks for; the touch area covers the whole of its picture.</summary>
    public Transform? _touchElement;

    /// <summary>The least size of a touch area: a small element still gets a fingertip's room.</summary>
    public static readonly Vector2 MinTouchSize = new(150, 150);

    private bool _isSetUp;
    private bool _isStarted;

    protected static PlayDataManager Data => PlayDataManager.i;

    protected override void Awake() => FindComponent();

    public virtual void FindComponent()
    {
        _grid = GameObject.Find("Grid");
        var touch = _btnObj.GameObject.GetComponent<TouchAreaHandler>()!;
        touch.onUp = _ => TouchActionBtn();
        _btnObj.GameObject.SetActive(false);
        // While a touch is asked for, the back key is a touch beside it: it opens nothing under the
        // lesson and closes none of the pages the lesson leads through.
        BackKeyCloser.Attach(_blockObj, () => { }, BackKeyCloser.GuideLayer);
    }

    public void SetTutorialSetting()
    {
        Setting();
        _isSetUp = true;
    }

    protected virtual void Setting() { }

    public void SetClearAction() { }

    public bool IsClear() => _isClear;

    public virtual bool IsAlreadyDone() => false;

    /// <summary>The touches of this tutorial, in order.</summary>
    protected abstract IEnumerable<LobbyTouch> Touches();

    /// <summary>After the last touch: by default the tutorial is done.</summary>
    protected virtual void Finish() => SetClear();

    protected override void OnEnable()
    {
        if (!_isSetUp || _isStarted) return;
        _isStarted = true;
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        foreach (var touch in Touches())
        {
            Transform? target = null;
            float waited = 0f;
            float timeout = touch.optional ? OptionalTimeout : FindTimeout;
            while ((target = Alive(touch.target())) == null && waited < timeout)
            {
                waited += Time.DeltaTime;
                yield return null;
            }
            if (target == null)
            {
                // A control that never comes must not freeze the lobby under the blocker.
                if (touch.optional) Log.Info(SkippedTouchLog + GetType().Name);
                else Log.Warning(MissingTargetLog + GetType().Name + " touch " + (_step + 1));
                continue;
            }
            bool touched = false;
            var t = target;
            _canvas.SortingOrder = touch.overPopup ? TutorialOrders.TaskOverPopup : TutorialOrders.Task;
            _touchElement = t;
            _touchTarget = () => TouchPicture.Bounds(t) is { } b ? (b.min + b.max) / 2f : ScreenOf(t);
            FollowTarget();
            _btnObj.GameObject.SetActive(true);
            _blockObj.SetActive(true);
            ShowHandObj(touch.isReverse);
            _touchButtonAction = () =>
            {
                touched = true;
                if (touch.perform != null) touch.perform(t);
                else Press(t);
            };
            yield return new WaitUntil(() => touched);
            _step += 1;
            if (touch.waitAfter > 0) yield return new WaitForSeconds(touch.waitAfter);
        }
        _btnObj.GameObject.SetActive(false);
        _blockObj.SetActive(false);
        Finish();
    }

    public void ShowHandObj(bool isReverse) => _handObj.ShowSinglePoint(() => _touchTarget?.Invoke() ?? _targetPos, isReverse, 1f);

    /// <summary>The touch area: hides the area and the hand and runs the touch's action.</summary>
    public void TouchActionBtn()
    {
        var action = _touchButtonAction;
        if (action == null) return;
        _touchButtonAction = null;
        SoundManager.i.PlaySFX(SoundList.Sounds.ui_touch);
        _btnObj.GameObject.SetActive(false);
        _handObj.Stop();
        action();
    }

    protected override void LateUpdate() => FollowTarget();

    private void FollowTarget()
    {
        if (_touchTarget == null) return;
        _targetPos = _touchTarget();
        _btnObj.Position = new Vector3(_targetPos.X, _targetPos.Y, 0);
        if (_touchElement != null && TouchPicture.Bounds(_touchElement) is { } b) _btnObj.SizeDelta = Vector2.Max(b.max - b.min, MinTouchSize);
    }

    /// <summary>Ends the tutorial and removes it.</summary>
    public void SetClear()
    {
        _isClear = true;
        _handObj.Stop();
        GameObject.Destroy(GameObject);
    }

    /// <summary>The screen point of an element: a screen canvas's own pixels, else through the main camera.</summary>
    public static Vector2 ScreenOf(Transform t, Vector2 worldOffset = default)
    {
        var p = t.Position;
        var canvas = t.GameObject.GetComponentInParent<Canvas>()?.GetRootCanvas();
        if (canvas != null && canvas.Mode == CanvasMode.ScreenSpace) return new Vector2(p.X, p.Y) + worldOffset * 100f;
        var camera = Camera.Main;
        var world = new Vector2(p.X, p.Y) + worldOffset;
        return camera != null ? camera.WorldToScreenPoint(world) : world;
    }

    /// <summary>Presses a control as a finger would: its button, else its click handler.</summary>
    public static void Press(Transform t)
    {
        var button = t.GameObject.GetComponent<Button>();
        if (button != null)
        {
            button.Click();
            return;
        }
        foreach (var handler in t.GameObject.GetComponents<Component>().OfType<IPointerClickHandler>())
            handler.OnPointerClick(new PointerEventData());
    }

    private static Transform? Alive(Transform? t) => t != null && !t.GameObject.IsDestroyed && t.GameObject.ActiveInHierarchy ? t : null;

    /// <summary>A descendant by name, at any depth.</summary>
    public static Transform? FindNamed(Transform? root, string name)
    {
        if (root == null) return null;
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name) return child;
            var found = FindNamed(child, name);
            if (found != null) return found;
        }
        return null;
    }

    protected static T? Find<T>() where T : Component => GameObject.FindObjectOfType<T>();

    /// <summary>The plot the given area opened, found by its area rather than by its place among the plots.</summary>
    protected static EmptyArea? PlotOf(int areaIndex) =>
        GameObject.FindObjectsOfType<EmptyArea>().FirstOrDefault(p => p._areaIndex == areaIndex && !p.GameObject.IsDestroyed);

    /// <summary>The ranch standing on an area, if one was built there.</summary>
    protected static Ranch? RanchOf(int areaIndex) =>
        GameObject.FindObjectsOfType<Ranch>().FirstOrDefault(r => r.ranchData.ranchIndex == areaIndex && !r.GameObject.IsDestroyed);

    protected static bool IsAreaOpen(int areaIndex) => Data.playData.openAreaIndex.Contains(areaIndex);

    protected static bool HasRanchOn(int areaIndex) => Data.playData.ranchDataDic.ContainsKey(areaIndex);
}
