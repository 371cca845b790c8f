namespace Paddock.Engine.Services.Ads;

/// <summary>
/// One rewarded advertisement of a service: load it, ask whether it is loaded, show it, and hear its
/// six notifications. A service may raise them on any thread; listeners that touch the game must
/// bring the work back to the main thread.
/// </summary>
public abstract class RewardedAd
{
    protected RewardedAd(string adUnitId) => AdUnitId = adUnitId;

    public string AdUnitId { get; }

    public event Action? OnAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<AdError>? OnAdFailedToShow;
    public event Action<AdReward>? OnUserEarnedReward;
    public event Action? OnAdClosed;

    public abstract void LoadAd(AdRequest request);

    public abstract bool IsLoaded();

    public abstract void Show();

    /// <summary>Forgets every listener, so a dropped advertisement can no longer reach the game.</summary>
    public void ClearListeners()
    {
        OnAdLoaded = null;
        OnAdFailedToLoad = null;
        OnAdOpening = null;
        OnAdFailedToShow = null;
        OnUserEarnedReward = null;
        OnAdClosed = null;
    }

    protected void RaiseLoaded() => OnAdLoaded?.Invoke();
    protected void RaiseFailedToLoad(AdError error) => OnAdFailedToLoad?.Invoke(error);
    protected void RaiseOpening() => OnAdOpening?.Invoke();
    protected void RaiseFailedToShow(AdError error) => OnAdFailedToShow?.Invoke(error);
    protected void RaiseUserEarnedReward(AdReward reward) => OnUserEarnedReward?.Invoke(reward);
    protected void RaiseClosed() => OnAdClosed?.Invoke();
}
