using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Play;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Level;

/// <summary>The combo banner and sound of each matched group, and the coin bonus of a long combo.</summary>
public sealed class ComboEffect : Behaviour, IComboDisplay
{
    public const int MaxComboSound = 8;

    public Text textCombo = null!;
    /// <summary>The banner that is shown and animated (the text sits on it).</summary>
    public GameObject banner = null!;
    public Tween? _comboSequence;

    /// <summary>The highest combo the banner showed in the current move (the character looks surprised at 3).</summary>
    public int lastShownCombo;

    public void ShowCombo()
    {
        int combo = InGameManager.i.comboCount;
        SoundManager.i.PlaySFX(ComboSound(combo));
        if (combo < 2) return;
        textCombo.Content = combo + " " + Localization.Translate("UI_InGame/Combo");
        _comboSequence?.Kill();
        var group = banner.GetComponent<CanvasGroup>()!;
        var seq = Tweens.Sequence();
        seq.SetTarget(banner);
        seq.AppendCallback(() =>
        {
            banner.SetActive(true);
            banner.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            group.Alpha = 0f;
        });
        seq.Append(banner.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBounce));
        seq.Join(group.TweenAlpha(1f, 0.25f));
        seq.AppendInterval(1f);
        seq.Append(group.TweenAlpha(0f, 0.25f));
        seq.AppendCallback(() => banner.SetActive(false));
        _comboSequence = seq;
        if (combo >= 3) EventManager.Broadcast(EventIds.FaceSurprised);
    }

    public static SoundList.Sounds ComboSound(int combo) =>
        Enum.Parse<SoundList.Sounds>("SFX_Combo" + Math.Clamp(combo, 1, MaxComboSound));

    /// <summary>Coins for the combo of a settled move: 3 → 1000 … 7 or more → 100000.</summary>
    public static int ComboBonus(int combo) => combo switch
    {
        < 3 => 0,
        3 => 1000,
        4 => 5000,
        5 => 10000,
        6 => 50000,
        _ => 100000,
    };

    public void GetComboBonus()
    {
        int coins = ComboBonus(InGameManager.i.comboCount);
        if (coins > 0) PlayDataManager.i.GetCoinIngame(coins);
    }
}
