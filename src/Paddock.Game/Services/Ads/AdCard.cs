using System.Collections;
using Paddock.Engine;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Services.Ads;

/// <summary>
/// A local advertisement on screen: counts down, pays when the countdown completes, and closes by its
/// button (early: no reward) or by itself a moment after paying. The game is paused under it.
/// </summary>
public sealed class AdCard : Behaviour
{
    public const float Seconds = 5f;
    /// <summary>How long "reward earned" stays up before the card closes by itself.</summary>
    public const float LingerSeconds = 1.5f;

    public int feature;
    public Text? countdownText;
    public Text? statusText;
    public Image? progress;
    public Button? closeButton;

    private Action? _onReward;
    private Action? _onClosed;
    private float _timeScaleBefore = 1f;
    private bool _closed;

    private static AdCard? _current;

    /// <summary>The card on screen, if any.</summary>
    public static AdCard? Current
    {
        get => _current != null && _current.IsAlive() && _current.GameObject.BelongsToCurrentHost ? _current : null;
        private set => _current = value;
    }

    public bool IsRewarded { get; private set; }

    public static AdCard Open(int feature, Action onReward, Action onClosed) =>
        PageStack.OpenType<AdCard>(AdCardPageDefinition.Id, (feature, onReward, onClosed))!;

    /// <summary>Builds the card and pauses the game under it; the page stack calls it.</summary>
    internal static AdCard Show(int feature, Action onReward, Action onClosed)
    {
        var card = AdCardBuilder.Build(feature);
        card._onReward = onReward;
        card._onClosed = onClosed;
        card._timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        BackKeyCloser.Attach(card.GameObject, card.Close, BackKeyCloser.AdLayer);
        Current = card;
        return card;
    }

    protected override void Start() => StartCoroutine(Countdown());

    private IEnumerator Countdown()
    {
        float elapsed = 0;
        while (elapsed < Seconds)
        {
            Show(Seconds - elapsed);
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        Show(0);
        IsRewarded = true;
        if (statusText != null) statusText.Content = Localization.Translate("UI_Lobby/Ads_RewardEarned");
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_GetCoin);
        // The game is paused under the card, so the badge's bounce runs in unscaled time.
        if (countdownText?.Transform.Parent is { } badge)
        {
            badge.LocalScale = new System.Numerics.Vector3(1.4f, 1.4f, 1);
            badge.TweenScale(1f, 0.6f).SetEase(Ease.OutElastic).SetUnscaled();
        }
        _onReward?.Invoke();
        yield return new WaitForSecondsRealtime(LingerSeconds);
        Close();
    }

    private void Show(float remaining)
    {
        int seconds = (int)MathF.Ceiling(remaining);
        if (countdownText != null) countdownText.Content = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (progress != null) progress.FillAmount = 1f - remaining / Seconds;
        if (statusText != null && remaining > 0)
            statusText.Content = string.Format(Localization.Translate("UI_Lobby/Ads_RewardIn"), seconds);
    }

    /// <summary>Ends the advertisement; before the countdown completes this pays nothing.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        StopAllCoroutines();
        if (Current == this) Current = null;
        Time.TimeScale = _timeScaleBefore;
        PageStack.Close(GameObject);
        _onClosed?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
        if (_closed) return;
        // Torn down with its scene while open: the game gets its time back and the advertisement counts as closed early.
        _closed = true;
        Time.TimeScale = _timeScaleBefore;
        _onClosed?.Invoke();
    }
}
