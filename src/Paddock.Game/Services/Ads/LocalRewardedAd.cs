using System.Collections;
using Paddock.Engine;

namespace Paddock.Game.Services.Ads;

/// <summary>One advertisement of the local service: loads after a moment, plays as a card, pays when its countdown ends.</summary>
public sealed class LocalRewardedAd : RewardedAd
{
    private readonly LocalAdService _service;
    private bool _loading, _loaded;

    internal LocalRewardedAd(string adUnitId, LocalAdService service) : base(adUnitId) => _service = service;

    public override void LoadAd(AdRequest request)
    {
        if (_loading || _loaded) return;
        _loading = true;
        LocalAdRunner.i.StartCoroutine(Load());
    }

    public override bool IsLoaded() => _loaded;

    public override void Show()
    {
        if (!_loaded)
        {
            RaiseFailedToShow(new AdError("The advertisement has not loaded yet."));
            return;
        }
        // One view per advertisement: the next view needs the next load.
        _loaded = false;
        RaiseOpening();
        AdCard.Open(_service.NextFeature(), () => RaiseUserEarnedReward(new AdReward("reward", 1)), RaiseClosed);
    }

    private IEnumerator Load()
    {
        yield return new WaitForSecondsRealtime(LocalAdService.LoadSeconds);
        _loading = false;
        if (Application.HasFlag(LocalAdService.NoAdsFlag))
        {
            RaiseFailedToLoad(new AdError("No advertisement is available (advertisements are off for this run)."));
            yield break;
        }
        _loaded = true;
        RaiseLoaded();
    }
}
