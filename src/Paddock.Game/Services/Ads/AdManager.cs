using System.Collections;
using System.Collections.Concurrent;
using Paddock.Engine;
using Paddock.Game.Core.Startup;
using Paddock.Game.Widgets;

namespace Paddock.Game.Services.Ads;

/// <summary>
/// The game's only contact with the rewarded-ad service: holds one advertisement, shows it on request
/// and pays the requesting page's reward, on the main thread and only once, when the service says so.
/// </summary>
public sealed class AdManager : MonoSingleton<AdManager>
{
    /// <summary>A failed load is tried again after this long, doubling up to <see cref="MaxRetrySeconds"/>.</summary>
    public const float RetrySeconds = 3f;
    public const float MaxRetrySeconds = 48f;
    public const string NotReadyTerm = "UI_Lobby/Ads_NotReady";

    /// <summary>The service ads come from; the desktop's local service unless a test sets another.</summary>
    public static IRewardedAdService? service;

    public RewardedAd? rewardedAd;
    public string adUnitId = "paddock-desktop-rewarded";
    public Action? _rewardAction;

    private readonly ConcurrentQueue<Action> _mainThreadWork = new();
    private int _mainThreadId;
    private float _retrySeconds = RetrySeconds;
    private Routine? _retry;
    private bool _isShowing;

    /// <summary>True while an advertisement is ready to show.</summary>
    public bool IsReady => rewardedAd?.IsLoaded() == true;

    protected override void Awake() => _mainThreadId = Environment.CurrentManagedThreadId;

    protected override void Update()
    {
        while (_mainThreadWork.TryDequeue(out var work)) work();
    }

    public void InitializeAds()
    {
        if (_retry != null) StopCoroutine(_retry);
        _retry = null;
        _isShowing = false;
        // The previous advertisement is dropped: nothing it reports later reaches the game.
        rewardedAd?.ClearListeners();
        var ads = service ?? LocalAdService.Instance;
        rewardedAd = ads.Create(adUnitId);
        rewardedAd.OnAdLoaded += () => OnMainThread(HandleRewardedAdLoaded);
        rewardedAd.OnAdFailedToLoad += e => OnMainThread(() => HandleRewardedAdFailedToLoad(e));
        rewardedAd.OnAdOpening += () => OnMainThread(HandleRewardedAdOpening);
        rewardedAd.OnAdFailedToShow += e => OnMainThread(() => HandleRewardedAdFailedToShow(e));
        rewardedAd.OnUserEarnedReward += r => OnMainThread(() => HandleUserEarnedReward(r));
        rewardedAd.OnAdClosed += () => OnMainThread(HandleRewardedAdClosed);
        rewardedAd.LoadAd(AdRequest.Default());
    }

    /// <summary>The action the next paid advertisement runs; a later request replaces an earlier one.</summary>
    public void SetReward(Action rewardAction) => _rewardAction = rewardAction;

    public void ShowAds()
    {
        // A second press while the advertisement is on screen: that one is still playing.
        if (_isShowing) return;
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            return;
        }
        Log.Info("광고 준비 중");
        // Nothing asked for an advertisement yet in this run: start now so the next press can play one.
        if (rewardedAd == null) InitializeAds();
        // The player pressed a button: say why nothing plays rather than leave the press unanswered.
        PopUp.ShowNotiPopUp(Localization.Translate(NotReadyTerm), null, true);
    }

    public void HandleRewardedAdLoaded()
    {
        _retrySeconds = RetrySeconds;
        Log.Info("HandleRewardedAdLoaded event received");
    }

    public void HandleRewardedAdFailedToLoad(AdError error)
    {
        Log.Info("HandleRewardedAdFailedToLoad event received with message: " + error.Message);
        if (_retry != null) StopCoroutine(_retry);
        _retry = StartCoroutine(RetryLoad(_retrySeconds));
        _retrySeconds = Math.Min(_retrySeconds * 2, MaxRetrySeconds);
    }

    public void HandleRewardedAdOpening()
    {
        _isShowing = true;
        Log.Info("HandleRewardedAdOpening event received");
    }

    public void HandleRewardedAdFailedToShow(AdError error)
    {
        _isShowing = false;
        Log.Info("HandleRewardedAdFailedToShow event received with message: " + error.Message);
    }

    public void HandleUserEarnedReward(AdReward? reward = null)
    {
        var action = _rewardAction;
        if (action == null)
        {
            Log.Error("rewardAction이 지정되지 않음!!");
            return;
        }
        // Cleared before it runs: a second report of the same view cannot pay twice.
        _rewardAction = null;
        action();
    }

    public void HandleRewardedAdClosed()
    {
        _isShowing = false;
        InitializeAds();
        Log.Info("HandleRewardedAdClosed event received");
    }

    private void OnMainThread(Action work)
    {
        if (Environment.CurrentManagedThreadId == _mainThreadId) work();
        else _mainThreadWork.Enqueue(work);
    }

    private IEnumerator RetryLoad(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        _retry = null;
        InitializeAds();
    }
}
