using Paddock.Engine;
using Paddock.Game.Services;

namespace Paddock.Game.Widgets;

/// <summary>
/// Closes a page when a touch ends outside its own rectangle (never for a touch on the page), and on
/// the back key. Touches are ignored while a tutorial runs or a popup is open over the page.
/// </summary>
public sealed class OutTouchChecker : Behaviour
{
    /// <summary>Hide the page instead of removing it (a page that is kept and shown again).</summary>
    public bool _isDisable;
    public string _tag = "";
    /// <summary>The page's own rectangle (its panel); the page object's rectangle when not set.</summary>
    public RectTransform? pageRect;
    /// <summary>Heard after the page closed (to unlock the camera, play a sound and so on).</summary>
    public Action? onClosed;
    private Action _closeAction = () => { };
    private bool _sawPress;

    protected override void Awake()
    {
        _tag = GameObject.Tag;
        _closeAction = _isDisable ? () => GameObject.SetActive(false) : () => GameObject.Destroy(GameObject);
        BackKeyCloser.Attach(GameObject, ClosePage);
    }

    protected override void OnEnable() => _sawPress = false;

    protected override void Update()
    {
        // Only a touch that began while the page was open counts: the touch that opened it does not.
        if (Input.PointerDown) _sawPress = true;
        if (!Input.PointerUp || !_sawPress) return;
        _sawPress = false;
        if (GameManager.isTutorial || IsUnderPopup()) return;
        if (IsOnPage(EventSystem.CurrentSelected)) return;
        var rect = pageRect ?? RectTransform;
        if (rect != null && rect.ContainsWorldPoint(Input.PointerPosition)) return;
        ClosePage();
    }

    public void ClosePage()
    {
        // Re-read the setting: a page may choose to be kept after it was made.
        if (_isDisable) GameObject.SetActive(false);
        else _closeAction();
        onClosed?.Invoke();
    }

    private bool IsOnPage(GameObject? selected)
    {
        for (var t = selected?.Transform; t != null; t = t.Parent)
            if (t == Transform) return true;
        return selected != null && _tag is not ("" or "Untagged") && selected.Tag == _tag;
    }

    private static bool IsUnderPopup() => PopUp.totalPopup.Any(p => p.IsAlive() && p.GameObject.ActiveInHierarchy);
}
