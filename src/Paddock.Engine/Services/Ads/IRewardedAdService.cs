namespace Paddock.Engine.Services.Ads;

/// <summary>The platform's rewarded advertisements: makes one advertisement object per unit identifier.</summary>
public interface IRewardedAdService
{
    RewardedAd Create(string adUnitId);
}
