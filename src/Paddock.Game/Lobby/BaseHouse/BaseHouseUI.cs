using Paddock.Engine;
using Paddock.Game.Lobby;
using Paddock.Game.Services;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.BaseHouse;

/// <summary>
/// The base house's small menu: information, area unlock and the list of waiting animals. It opens on a touch
/// of the house and closes when a touch ends anywhere but on its own elements.
/// </summary>
public class BaseHouseUI : Behaviour
{
    public GameObject? panelObj;
    public event Action? onAreaUnlock;
    public event Action? onSetCancelBtn;

    private int _openedFrame = -1;
    private bool _hiding;

    public const float HideSeconds = 0.15f;

    /// <summary>Open, and not on its way out.</summary>
    public bool IsShown => panelObj != null && panelObj.ActiveSelf && !_hiding;

    public void TouchBaseHouse()
    {
        if (GameManager.isDragCamera || !LobbyUIState.IsState(LobbyUIState.UIState.none)) return;
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        ShowUI();
    }

    public void ShowUI()
    {
        if (panelObj == null) return;
        _openedFrame = Time.FrameCount;
        if (IsShown) return;
        var t = panelObj.Transform;
        t.KillTweens();
        _hiding = false;
        SetTouchable(true);
        panelObj.SetActive(true);
        t.LocalScale = System.Numerics.Vector3.One;
        KeepInView(panelObj.RectTransform);
        t.LocalScale = new System.Numerics.Vector3(0.3f, 0.3f, 1);
        t.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>Shrinks the menu away; from the first frame it takes no touches and no back key.</summary>
    public void HideUI()
    {
        if (!IsShown) return;
        var panel = panelObj!;
        _hiding = true;
        SetTouchable(false);
        var t = panel.Transform;
        t.KillTweens();
        t.TweenScale(0.3f, HideSeconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            _hiding = false;
            panel.SetActive(false);
            t.LocalScale = System.Numerics.Vector3.One;
        });
    }

    private void SetTouchable(bool on)
    {
        var group = panelObj!.GetComponent<CanvasGroup>() ?? panelObj.AddComponent<CanvasGroup>();
        group.Interactable = on;
        group.BlocksRaycasts = on;
        if (panelObj.GetComponent<BackKeyCloser>() is { } closer) closer.Enabled = on;
    }

    /// <summary>Margin in map units between the menu and the screen's side.</summary>
    public const float ViewMargin = 0.3f;

    /// <summary>
    /// The menu is wider than the house: with the camera off to one side (after gliding to a plot, say)
    /// it slides sideways so none of its buttons is cut off by the screen's edge.
    /// </summary>
    private static void KeepInView(RectTransform panel)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        panel.AnchoredPosition = new System.Numerics.Vector2(0, panel.AnchoredPosition.Y);
        var corners = panel.WorldCorners();
        float left = camera.Transform.Position.X - camera.HalfWidth + ViewMargin;
        float right = camera.Transform.Position.X + camera.HalfWidth - ViewMargin;
        float shift = corners[0].X < left ? left - corners[0].X : corners[2].X > right ? right - corners[2].X : 0f;
        float unitsPerPixel = (corners[2].X - corners[0].X) / panel.Size.X;
        if (shift == 0f || unitsPerPixel <= 0f) return;
        panel.AnchoredPosition += new System.Numerics.Vector2(shift / unitsPerPixel, 0);
    }

    /// <summary>Tells what the base house is for: won animals come out of it to their ranches.</summary>
    public void TouchInformationBtn()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        HideUI();
        PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/BaseHouse_InformationText"), null, false);
    }

    public void TouchAreaUnlockBtn()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        LobbyUIState.SetUIState(LobbyUIState.UIState.baseHouse);
        HideUI();
        onSetCancelBtn?.Invoke();
        onAreaUnlock?.Invoke();
    }

    public void TouchAreaUnlock() => TouchAreaUnlockBtn();

    public NoSuitableRanch? TouchReadyRanchBtn()
    {
        var page = PageStack.OpenType<NoSuitableRanch>(NoSuitableRanchPageDefinition.Id);
        LobbyUIState.SetUIState(LobbyUIState.UIState.baseHouse);
        HideUI();
        return page;
    }

    protected override void Update()
    {
        // The touch that opened the panel ends in the same frame; it must not close it again.
        if (!Input.PointerUp || GameManager.isTutorial || !IsShown || Time.FrameCount == _openedFrame) return;
        if (!BaseUiTouch.EndedOnBaseUi()) HideUI();
    }
}
