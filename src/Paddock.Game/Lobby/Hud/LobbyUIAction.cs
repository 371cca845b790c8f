/*
 * Plays the lobby's opening on the objects the HUD builder assigns. InitializeLobbyUIPos sets the
 * hidden starting pose and has to run before StartUiAction, which starts a coroutine that parts
 * the sky and, after a pause, brings in the HUD halves. The sky's tweens are not waited for, so
 * both movements overlap. Parts left null are skipped.
 */
using System.Collections;
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Lobby.Hud;

/// <summary>The lobby's opening: the sky parts, clouds drift aside, then both HUD halves slide and fade in.</summary>
public class LobbyUIAction : Behaviour
{
    /// <summary>
    /// Offsets from a half's resting y of 0, each pointing past its own edge. LobbyUIController
    /// slides the halves by the same values.
    /// </summary>
    public static readonly Vector2 UpperStart = new(0, 300), LowerStart = new(0, -400);

    public RectTransform? upUiRect;
    public RectTransform? downUiRect;
    public CanvasGroup? upCanvasGroup;
    public CanvasGroup? downCanvasGroup;
    public Image? skyImg;
    public Transform? cloudLeft;
    public Transform? cloudRight;
    /// <summary>
    /// Despite its name this is a duration: the sky's fade and the clouds' growth take this long.
    /// </summary>
    public float delaySky = 5f;
    /// <summary>
    /// Used twice, as the wait before the HUD moves and as the length of its slide and fade. At 1
    /// the HUD starts after one second and is in place after two, while the sky is still fading.
    /// </summary>
    public float delayUI = 1f;

    public void InitializeLobbyUIPos()
    {
        skyImg?.GameObject.SetActive(true);
        if (upCanvasGroup != null) upCanvasGroup.Alpha = 0f;
        if (downCanvasGroup != null) downCanvasGroup.Alpha = 0f;
        if (upUiRect != null) upUiRect.AnchoredPosition = UpperStart;
        if (downUiRect != null) downUiRect.AnchoredPosition = LowerStart;
    }

    public void StartUiAction() => StartCoroutine(UiAction());

    private IEnumerator UiAction()
    {
        SkyAction();
        yield return new WaitForSeconds(delayUI);
        upUiRect?.TweenAnchoredPosition(new Vector2(upUiRect.AnchoredPosition.X, 0), delayUI).SetEase(Ease.OutQuint);
        downUiRect?.TweenAnchoredPosition(new Vector2(downUiRect.AnchoredPosition.X, 0), delayUI).SetEase(Ease.OutQuint);
        upCanvasGroup?.TweenAlpha(1f, delayUI).SetEase(Ease.OutQuint);
        downCanvasGroup?.TweenAlpha(1f, delayUI).SetEase(Ease.OutQuint);
    }

    private void SkyAction()
    {
        MoveClouds(cloudLeft, -1);
        MoveClouds(cloudRight, 1);
        cloudLeft?.TweenScale(1.2f, delaySky).SetEase(Ease.OutQuint);
        cloudRight?.TweenScale(1.2f, delaySky).SetEase(Ease.OutQuint);
        if (skyImg != null)
        {
            // The local keeps the completion callback on the image that was faded, whatever the
            // field holds by then.
            var sky = skyImg;
            sky.TweenAlpha(0f, delaySky).SetEase(Ease.OutQuint).OnComplete(() => sky.GameObject.SetActive(false));
        }
    }

    private static void MoveClouds(Transform? group, int side)
    {
        if (group == null) return;
        foreach (var cloud in group.Children)
        {
            float distance = GameRandom.Range(1000, 1500);
            float seconds = GameRandom.Range(2f, 3f);
            var p = cloud.LocalPosition;
            // The target x replaces the old one instead of adding to it. Even the shortest
            // distance clears the screen: a 760 wide cloud centred at 1000 has its inner edge at
            // 620, beyond the half width of 540.
            cloud.TweenLocalPosition(new Vector3(side * distance, p.Y, p.Z), seconds);
            cloud.GameObject.GetComponent<Image>()?.TweenAlpha(0f, seconds);
        }
    }
}
