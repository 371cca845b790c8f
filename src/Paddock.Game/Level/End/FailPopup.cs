using Paddock.Engine;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level;
using Paddock.Game.Lobby.Hearts;
using Paddock.Game.Play;
using Paddock.Game.Services;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.End;

/// <summary>
/// The lost or abandoned level's page: the coins earned (they reach the lobby all the same), a retry
/// for a heart, or the way back to the lobby.
/// </summary>
public sealed class FailPopup : Behaviour
{
    public Text? textGetCoin;

    /// <summary>The picture in the page's round slot: what the level still missed.</summary>
    public Image? figureImg;

    /// <summary>Set once a retry or the way back is under way: later presses do nothing.</summary>
    public bool isLeaving;

    public void InitializePage()
    {
        SoundManager.i.StopBGM();
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Fail);
        ShowGetCoin();
        ShowMissingTarget();
        PagePop.PopIn(Transform);
    }

    private static readonly InGameManager.TargetType[] TargetOrder =
        [InGameManager.TargetType.animal, InGameManager.TargetType.pieceLevel, InGameManager.TargetType.house];

    /// <summary>Shows the first target the level still missed (animals first), so the loss says what was lacking; the slot stays empty without one.</summary>
    public void ShowMissingTarget()
    {
        if (figureImg == null) return;
        var key = InGameManager.Existing is { } manager ? MissingTarget(manager.targetCounter) : null;
        figureImg.SpriteKey = key == null ? null : TargetCountViewer.IconOf(key);
        figureImg.GameObject.SetActive(figureImg.SpriteKey != null);
    }

    /// <summary>The key of the first target with something left to collect; null when none is.</summary>
    public static string? MissingTarget(TargetCounter counter)
    {
        foreach (var type in TargetOrder)
        {
            if (!counter.remainTargetDic.TryGetValue(type, out var remain)) continue;
            foreach (var (key, left) in remain)
                if (left > 0) return key;
        }
        return null;
    }

    public void ShowGetCoin()
    {
        if (textGetCoin != null) textGetCoin.Content = Converter.FloatText(PlayDataManager.i.getCoinIngame);
    }

    public void TouchReturnLobby()
    {
        if (isLeaving) return;
        isLeaving = true;
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        Leave(LoadingManager.LobbyScene);
    }

    public void TouchRetry()
    {
        if (isLeaving) return;
        var playData = PlayDataManager.i.playData;
        if (playData.heart > 0 || IsInfinityHeart(playData))
        {
            RetryLevel();
            return;
        }
        // No heart: the refill page; its ad starts the level again without a heart.
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        HeartRefill.Open(Transform.Parent ?? Transform, () => Retry(false));
    }

    /// <summary>Plays the same level again for one heart; none is spent while hearts are infinite.</summary>
    public void RetryLevel() => Retry(true);

    private void Retry(bool spendHeart)
    {
        if (isLeaving || !this.IsAlive()) return;
        isLeaving = true;
        var playData = PlayDataManager.i.playData;
        // Straight in the record, as the level start does it: the refill countdown keeps running.
        if (spendHeart && !IsInfinityHeart(playData)) playData.heart = Math.Max(0, playData.heart - 1);
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        SoundManager.i.PlayBGM(SoundList.Sounds.BGM_InGame);
        Leave(LoadingManager.InGameScene);
    }

    // A level given up on the pause page still has the game's time stopped; the next scene runs again.
    private static void Leave(string scene)
    {
        Time.TimeScale = 1f;
        LoadingManager.i.LoadScene(scene);
    }

    /// <summary>Infinite hearts are active while their time is 0 or more.</summary>
    public static bool IsInfinityHeart(PlayData playData) => playData.infinityHeartTime >= 0;

    /// <summary>Opens the page under the HUD.</summary>
    public static FailPopup? Open(Transform parent) => PageStack.OpenType<FailPopup>(FailPopupPageDefinition.Id, parent);
}
