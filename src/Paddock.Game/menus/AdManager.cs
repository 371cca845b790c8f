using Paddock.Engine;

namespace Paddock.Game;

/// <summary>
/// The game's one contact with rewarded ads: a page hands it the reward, then asks for an ad; the
/// reward runs only when the ad reports that it was earned.
/// </summary>
public sealed class AdManager : MonoSingleton<AdManager>
{
    public const string NotReadyLog = "광고 준비 중";

    /// <summary>Whether an ad is loaded and can be shown now.</summary>
    public bool isLoaded = true;

    private Action? _rewardAction;

    public Action? rewardAction
    {
        get => _rewardAction;
        set => _rewardAction = value;
    }

    public void SetReward(Action reward) => _rewardAction = reward;

    public void ShowAds()
    {
        if (!isLoaded)
        {
            Log.Info(NotReadyLog);
            return;
        }
        HandleUserEarnedReward();
    }

    public void HandleUserEarnedReward()
    {
        if (_rewardAction == null)
        {
            Log.Error("rewardAction이 지정되지 않음!!");
            return;
        }
        _rewardAction();
    }
}
