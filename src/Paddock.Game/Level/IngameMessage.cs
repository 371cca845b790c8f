/*
 * Shows a short text in the speech bubble as one tween sequence: switch on, grow and fade in,
 * hold, shrink and fade out, switch off. The two named messages translate their term and go
 * through ShowMessage, which keeps the running sequence in _sequence so that a newer message can
 * replace it.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Level;

/// <summary>The speech bubble beside the character: short messages that pop in, hold and shrink away.</summary>
public sealed class IngameMessage : Behaviour
{
    public const float HoldSeconds = 1.6f;

    public GameObject messageObj = null!;
    public CanvasGroup canvasGroup = null!;
    public Image bubbleImg = null!;
    public Text textMessage = null!;
    public Tween? _sequence;

    public void ShowShuffleMessage() => ShowMessage(Localization.Translate("UI_InGame/Message_FreeShuffle"));

    public void ShowCantDestroyMessage() => ShowMessage(Localization.Translate("UI_InGame/Message_CantDestroy"));

    public void ShowMessage(string text)
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_ShowPop);
        textMessage.Content = text;
        // Without this, the earlier sequence's last callback would hide the bubble in the middle
        // of the new message.
        _sequence?.Kill();
        var bubble = messageObj.Transform;
        var seq = Tweens.Sequence();
        seq.SetTarget(messageObj);
        // Starts from nothing each time, since a killed sequence may leave the bubble half grown.
        seq.AppendCallback(() =>
        {
            messageObj.SetActive(true);
            canvasGroup.Alpha = 0f;
            bubble.LocalScale = new Vector3(0f, 0f, 1f);
        });
        seq.Append(canvasGroup.TweenAlpha(1f, 0.5f).SetEase(Ease.OutQuint));
        seq.Join(bubble.TweenScale(1f, 0.25f).SetEase(Ease.OutBack));
        // Held a little longer than a blink so that a whole sentence can be read.
        seq.AppendInterval(HoldSeconds);
        seq.Append(canvasGroup.TweenAlpha(0f, 0.5f).SetEase(Ease.OutQuint));
        seq.Join(bubble.TweenScale(0f, 0.25f).SetEase(Ease.InBack));
        seq.AppendCallback(() => messageObj.SetActive(false));
        _sequence = seq;
    }
}
