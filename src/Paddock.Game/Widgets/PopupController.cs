using Paddock.Engine;
using Paddock.Game.Core.Startup;
using Paddock.Game.Core.Tables;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Widgets;

/// <summary>One confirmation or notice popup; lives with its scene.</summary>
public sealed class PopupController : Behaviour
{
    private static PopupController? _instance;

    public Canvas? canvas;
    public Text? textPopup;
    public GameObject? notiPopBtnGroup;
    public GameObject? normalPopBtnGroup;
    public Image? dim;
    private Action? _okCallback;
    private Action? _noCallback;
    private bool _isNotice;
    private bool _isClosed;

    /// <summary>The popup of this scene: made at first use, and again once the previous one is closed.</summary>
    public static PopupController i
    {
        get
        {
            if (SingletonRule.IsUsable(_instance) && !_instance!.GameObject.IsDestroyPending) return _instance;
            _instance = Create();
            return _instance;
        }
    }

    public static PopupController instance => i;

    /// <summary>True for a notice (one OK button), false for a confirmation (yes and no).</summary>
    public bool IsNotice => _isNotice;

    /// <summary>The text the popup shows.</summary>
    public string Message => textPopup?.Content ?? "";

    /// <summary>Alpha of the veil behind a popup.</summary>
    public const float DimAlpha = 0.55f;

    protected override void OnEnable()
    {
        // The veil fades in under the popping panel rather than darkening the screen in one frame.
        if (dim == null) return;
        dim.Alpha = 0f;
        dim.TweenAlpha(DimAlpha, 0.2f).SetEase(Ease.OutQuad).SetUnscaled();
    }

    internal static PopupController Create()
    {
        var template = GameAssets.i.popupPage ?? throw new InvalidOperationException("No popup template.");
        return template.Instantiate<PopupController>();
    }

    public void ShowPopUp(string contentText, string mainText, Action? aOkCallback) => ShowPopUp(contentText, mainText, aOkCallback, null);

    /// <summary>A yes/no question whose no (or back key) runs its own action.</summary>
    public void ShowPopUp(string contentText, string mainText, Action? aOkCallback, Action? aNoCallback)
    {
        normalPopBtnGroup?.SetActive(true);
        notiPopBtnGroup?.SetActive(false);
        contentText ??= "";
        if (textPopup != null) textPopup.Content = string.IsNullOrEmpty(mainText) ? contentText : contentText + "\n" + mainText;
        _okCallback = aOkCallback;
        _noCallback = aNoCallback;
        _isNotice = false;
        Present(false);
    }

    public void ShowNotiPopUp(string maintext, Action? aOkCallback, bool isForceShow)
    {
        notiPopBtnGroup?.SetActive(true);
        normalPopBtnGroup?.SetActive(false);
        if (textPopup != null) textPopup.Content = maintext ?? "";
        _okCallback = aOkCallback;
        _noCallback = aOkCallback;
        _isNotice = true;
        Present(isForceShow);
    }

    private void Present(bool isForceShow)
    {
        // Later popups draw over earlier ones, so a forced notice lands on top of the visible popup.
        if (canvas != null) canvas.SortingOrder = PopupBuilder.SortingOrder + PopUp.totalPopup.Count;
        BackKeyCloser.Attach(GameObject, () => { if (_isNotice) SelectYes(); else SelectNo(); }, BackKeyCloser.PopupLayer);
        PopUp.CheckShowingPop(this, isForceShow);
        PageStack.Opened(PopupPageDefinition.Id, GameObject);
    }

    public void SelectYes()
    {
        if (_isClosed) return;
        _isClosed = true;
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        PopUp.ClosePopup(this);
        RunAction(_okCallback, "");
    }

    public void SelectNo()
    {
        if (_isClosed) return;
        _isClosed = true;
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_ClosePop);
        PopUp.ClosePopup(this);
        RunAction(_noCallback, "noCallBack 없음! ");
    }

    private static void RunAction(Action? action, string prefix)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception ex) when (ex is NullReferenceException or InvalidOperationException or ObjectDisposedException)
        {
            // The callback's object went away with its page; the popup stays closed.
            Log.Error(prefix + ex.Message);
        }
    }
}
