/*
 * Fills one popup with text and callbacks, hands it to PopUp to be shown or queued, and answers
 * its two buttons. Either button closes the popup through PopUp first and then runs the stored
 * callback.
 */
using Paddock.Engine;

namespace Paddock.Game;

/// <summary>One confirmation or notice popup; lives with its scene.</summary>
public sealed class PopupController : Behaviour
{
    private static PopupController? _instance;

    public Canvas? canvas;
    public Text? textPopup;
    public GameObject? notiPopBtnGroup;
    public GameObject? normalPopBtnGroup;
    private Action? _okCallback;
    private Action? _noCallback;

    /// <summary>The popup of this scene: made at first use, and again once the previous one is closed.</summary>
    public static PopupController i
    {
        get
        {
            // A popup closed earlier in this frame still exists until the frame ends, so a pending
            // destroy also counts as gone.
            if (SingletonRule.IsUsable(_instance) && !_instance!.GameObject.IsDestroyPending) return _instance;
            _instance = Create();
            return _instance;
        }
    }

    public static PopupController instance => i;

    internal static PopupController Create()
    {
        var template = GameAssets.i.popupPage ?? throw new InvalidOperationException("No popup template.");
        return template.Instantiate<PopupController>();
    }

    public void ShowPopUp(string contentText, string mainText, Action? aOkCallback)
    {
        normalPopBtnGroup?.SetActive(true);
        notiPopBtnGroup?.SetActive(false);
        // An empty mainText adds no line break, so the text does not end in a blank line.
        if (textPopup != null) textPopup.Content = string.IsNullOrEmpty(mainText) ? contentText : contentText + "\n" + mainText;
        _okCallback = aOkCallback;
        // With no callback here, SelectNo only closes the popup.
        _noCallback = null;
        PopUp.CheckShowingPop(this, false);
    }

    public void ShowNotiPopUp(string maintext, Action? aOkCallback, bool isForceShow)
    {
        notiPopBtnGroup?.SetActive(true);
        normalPopBtnGroup?.SetActive(false);
        if (textPopup != null) textPopup.Content = maintext;
        _okCallback = aOkCallback;
        // Both buttons run the same callback, so dismissing a notice has the same effect as
        // accepting it.
        _noCallback = aOkCallback;
        PopUp.CheckShowingPop(this, isForceShow);
    }

    public void SelectYes()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        // Closing comes before the callback: a popup opened by the callback then finds this one
        // off the list and shows at once if no other waits.
        PopUp.ClosePopup(this);
        RunAction(_okCallback, "");
    }

    public void SelectNo()
    {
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
