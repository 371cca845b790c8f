using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Tables;
using Paddock.Game.Play;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level;

/// <summary>One target's icon with the count still missing, in the HUD's goal box or on the level page.</summary>
public sealed class TargetCountViewer : Behaviour
{
    public Image targetImg = null!;
    public Text textCount = null!;
    public GameObject? doneMark;
    public int targetCount;
    /// <summary>The scale the goal box gave this view; a count's punch returns to it.</summary>
    public Vector3 restScale = Vector3.One;

    public void InitializeCount(string key, int count)
    {
        targetImg.SpriteKey = IconOf(key);
        targetCount = count;
        var counter = CountingText.Of(textCount);
        // The whole view punches on a count; the number only runs.
        counter.dipOnLoss = false;
        counter.SetNow(count);
        doneMark?.SetActive(false);
    }

    /// <summary>The icon sprite: animals by their kind's level-1 sprite, pieces and the house from the target icons.</summary>
    public static string? IconOf(string key)
    {
        var assets = GameAssets.i;
        if (Enum.TryParse<AnimalCollection.AnimalKey>(key, out _) && key.Contains('_'))
        {
            string kind = key[(key.IndexOf('_') + 1)..];
            if (assets.animalSpr.TryGetValue(kind, out var byLevel) && byLevel.TryGetValue("1", out var sprite)) return sprite;
            return HudSpriteKeys.TargetIcon(key);
        }
        if (Enum.TryParse<Target.PieceLevel>(key, out _) || Enum.TryParse<Target.Building>(key, out _))
            return assets.targetIconSprDic.TryGetValue(key, out var icon) ? icon : HudSpriteKeys.TargetIcon(key);
        return null;
    }

    public void SetCount(int getCount)
    {
        int left = Math.Max(0, targetCount - getCount);
        CountingText.Of(textCount).Show(left);
        if (left == 0 && doneMark != null && !doneMark.ActiveSelf)
        {
            doneMark.SetActive(true);
            doneMark.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            doneMark.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        }
        Transform.KillTweens(true);
        Transform.LocalScale = restScale;
        Transform.PunchScale(0.25f, 0.3f);
    }

    /// <summary>In the goal box the count shrinks onto the icon's lower right corner.</summary>
    public static readonly Vector3 InGameCountScale = new(0.8f, 0.8f, 1f);
    public static readonly Vector3 InGameCountPosition = new(40f, -36f, 0);

    public void SetSizeInGame()
    {
        var holder = textCount.Transform.Parent ?? textCount.Transform;
        holder.LocalScale = InGameCountScale;
        holder.LocalPosition = InGameCountPosition;
    }
}
