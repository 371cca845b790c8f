/*
 * Runs one level's button in the collection's variation view and carries out that level's merge
 * into the next one. SetAnimalVariation stores the table row, keys and count that UpgradeAnimal
 * later works from, so it has to come first and be repeated whenever the counts change. Taps pass
 * through TouchButton to btnAction, and a completed merge reports back through
 * successUpgradeAction; CollectionVariationPage supplies both.
 */
using System.Globalization;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Collection;

/// <summary>One level of a category in the collection: its picture, settled count, lock, and its level-up.</summary>
public sealed class CollectionVariation : Behaviour
{
    /// <summary>A locked animal shows as a dark silhouette.</summary>
    public static readonly Color Silhouette = Color.FromHex("#3B2A1E").WithAlpha(0.8f);
    public static readonly Color Gray = Color.FromHex("#B9B2A6");

    public GameObject? selectMark;
    public Image? btnImg;
    public Image? circleImg;
    public Image? animalImg;
    public Text? textCount;
    public Text? textLevel;
    public GameObject? lockObj;
    public ParticleEffect? creationEffect;
    public string _groupKey = "";
    public string _categoryKey = "";
    public string _levelKey = "";
    public int _animalCount;
    public bool _isLock = true;
    public AnimalCollection.AnimalKey _animalKey;
    public Action? btnAction;
    public Action? successUpgradeAction;
    public DataManager.AnimalProperty? animalProperty;

    /// <summary>
    /// The parse needs a numeric key, so read this only after SetAnimalVariation has found a table
    /// row and stored its key.
    /// </summary>
    public int Level => int.Parse(_levelKey, CultureInfo.InvariantCulture);

    public void SetAnimalVariation(string group, string category, string levelKey, int count)
    {
        // A negative count means locked, while 0 is unlocked with none settled. It is set before
        // the lookup so that the early return below also draws the right lock.
        _isLock = count < 0;
        string tableKey = group + "_" + category + "_" + levelKey;
        if (!DataManager.i.animalDatatableDic.TryGetValue(tableKey, out var property))
        {
            ApplyLock();
            return;
        }
        // Reached only with a table row; without one the keys, count and property keep the values
        // of the last successful call.
        animalProperty = property;
        _groupKey = group;
        _categoryKey = category;
        _levelKey = levelKey;
        _animalCount = count;
        _animalKey = CollectionCounts.Key(group, category);
        if (GameAssets.i.animalSpr.TryGetValue(category, out var levels) && levels.TryGetValue(levelKey, out var sprite))
        {
            if (animalImg != null) animalImg.SpriteKey = sprite;
        }
        else Paddock.Engine.Services.Log.Error("animalSpr에 category : " + category + "  levelKey : " + levelKey + " 가 없음!");
        if (textLevel != null) textLevel.Content = string.Format(CultureInfo.InvariantCulture, Localization.Translate(RanchView.LevelTerm), levelKey);
        if (textCount != null) textCount.Content = Converter.CountText(count);
        ApplyLock();
    }

    private void ApplyLock()
    {
        lockObj?.SetActive(_isLock);
        textLevel?.GameObject.SetActive(!_isLock);
        textCount?.GameObject.SetActive(!_isLock);
        if (btnImg != null) btnImg.Color = _isLock ? Gray : Color.White;
        if (circleImg != null) circleImg.Color = _isLock ? Gray : Color.White;
        if (animalImg != null) animalImg.Color = _isLock ? Silhouette : Color.White;
    }

    public void TouchButton()
    {
        if (_isLock) return;
        btnAction?.Invoke();
    }

    public void ShowSelect(bool show) => selectMark?.SetActive(show);

    /// <summary>
    /// Raises the needed animals of this level, settled in ranches, into one of the next level for the price.
    /// Animals still walking or waiting cannot be used.
    /// </summary>
    public bool UpgradeAnimal()
    {
        var property = animalProperty;
        if (property == null) return false;
        // Compares the count last passed to SetAnimalVariation, not a fresh reading.
        if (_animalCount < property.needUpgradeCount)
        {
            PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/EmptyArea_NeedAnimal"), null, false);
            return false;
        }
        if (property.price > PlayDataManager.i.playData.coin)
        {
            PopUp.ShowNotiPopUp(Converter.LocalizedText(Converter.Sheet.UI_Lobby, "EmptyArea_NeedCoin"), null, false);
            return false;
        }
        string nextLevelKey = LevelKeys.Of(Level + 1);
        // The top level has no next key, so it stops here before anything is taken.
        if (!CollectionCounts.Levels(_groupKey, _categoryKey).ContainsKey(nextLevelKey))
        {
            Paddock.Engine.Services.Log.Error("nextLevelKey : " + nextLevelKey + " 없음!!");
            return false;
        }
        // Every refusal lies above this point, so a failed merge costs nothing. With
        // needUpgradeCount 3 and 5 settled, 2 stay at this level and the next gains 1.
        // _animalCount itself is not lowered; the caller must run SetAnimalVariation again.
        var data = PlayDataManager.i;
        data.RemoveTotalAnimal(_animalKey, _levelKey, property.needUpgradeCount);
        data.AddTotalAnimal(_animalKey, nextLevelKey, 1);
        data.UseCoin(property.price);
        successUpgradeAction?.Invoke();
        // The event carries the level that was used up, not the one gained.
        EventManager.Broadcast(EventIds.UpgradeAnimal, _categoryKey + "_" + _levelKey);
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_AnimalLevelUp);
        // Comes last, once both animal totals and the coins have changed.
        LobbySave.AfterPurchase();
        return true;
    }
}
