using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Widgets;

/// <summary>Pops a page's panel in: from 0.7 to full size with out-back, in unscaled time so a paused game still shows it.</summary>
public sealed class PopupAction : Behaviour
{
    public const float StartScale = 0.7f;
    public const float Seconds = 0.3f;

    public GameObject? panelObj;
    public CanvasGroup? canvasGroup;

    protected override void Awake()
    {
        var panel = panelObj ?? GameObject;
        panelObj = panel;
        canvasGroup = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
        panel.Transform.LocalScale = new Vector3(StartScale, StartScale, 1);
    }

    protected override void Start()
    {
        var panel = panelObj!;
        Tweens.Sequence()
            .AppendCallback(() =>
            {
                // Opened by a press, the popup is that press's answer: one touch sound, not two.
                if (!SoundManager.i.RequestedJustNow) SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
                panel.SetActive(true);
            })
            .Append(panel.Transform.TweenScale(1f, Seconds).SetEase(Ease.OutBack))
            .SetUnscaled()
            .SetTarget(panel);
    }
}
