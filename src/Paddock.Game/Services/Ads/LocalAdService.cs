using Paddock.Engine;

namespace Paddock.Game.Services.Ads;

/// <summary>
/// The desktop's stand-in for a rewarded-ad network: an advertisement loads about a second after it is
/// asked for and shows as a full-screen card about one of the game's own features. With the flag
/// "--no-ads" every load fails, as it would with no network.
/// </summary>
public sealed class LocalAdService : IRewardedAdService
{
    public const string NoAdsFlag = "--no-ads";
    public const float LoadSeconds = 1f;

    public static LocalAdService Instance { get; } = new();

    private int _nextFeature;

    public RewardedAd Create(string adUnitId) => new LocalRewardedAd(adUnitId, this);

    /// <summary>The feature the next card presents; the cards take turns.</summary>
    internal int NextFeature() => _nextFeature++ % AdCardBuilder.FeatureCount;
}
