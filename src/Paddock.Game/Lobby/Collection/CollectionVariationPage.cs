/*
 * Shows the levels of one animal category as a row of buttons beside a panel for the selected
 * level, and offers the merge into the next level. InitializePage sets the category, builds the
 * buttons and selects level 1; a tap on an unlocked button then moves the selection through
 * ShowLevelInfo. TouchUpgradeBtn runs the merge held in _combineAction and rereads the affected
 * buttons, the panel and the title. While the page is open, ranch events refresh single buttons
 * through EventReceived, and TouchClosePage ends both the buttons and the listening.
 */
using System.Globalization;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Collection;

/// <summary>The variation view of one category: a button per level and the information panel with the level-up offer.</summary>
public sealed class CollectionVariationPage : Behaviour
{
    public static readonly Color Enough = Color.White;
    public static readonly Color Short = Color.FromHex("#FF5A4E");

    public Image? _animalIcon;
    public Text? _textTitleName;
    public Text? _textTitleCount;
    public Image? _animalInfoIcon;
    public Text? _textAnimalCount;
    public Text? _textAnimalLevel;
    public Text? _textAnimalName;
    public Text? _textProduction;
    public GameObject? _jewelProbObj;
    public Text? _textJewelCount;
    public Text? _textJewelProb;
    public Image? _currentAnimalImg;
    public Text? _textNeedAnimalCount;
    public Image? _nextAnimalImg;
    public Text? _textLevelUpPrice;
    public GameObject? combineFrameObj;
    public ParticleEffect? creationEffect;
    public Template? _variationTemplate;
    public RectTransform? _content;

    public Dictionary<string, int> _variationDic = new();
    public string _groupKey = "";
    public string _categoryKey = "";
    public AnimalCollection.AnimalKey _animalKey;
    public int _maxLevel;
    /// <summary>
    /// Written by SetAnimalInfo and read by ShowLevelInfo for the colour of the needed count, so it
    /// belongs to the level shown last.
    /// </summary>
    public int _selectedAnimalPlacedCount;
    public const string JewelChanceTerm = "UI_Lobby/Collection_JewelChance";

    public DataManager.AnimalProperty? _animalProperty;
    /// <summary>
    /// The UpgradeAnimal of the selected button. Its result is not used, because TouchUpgradeBtn
    /// refreshes the view either way.
    /// </summary>
    public Func<bool>? _combineAction;
    public GameObject? _oldSelectMark;

    /// <summary>
    /// Ordered by level: the button of level n sits at index n - 1, and SetVariation and
    /// ShowLevelInfo rely on that.
    /// </summary>
    private readonly List<CollectionVariation> _variations = new();
    private int _selectedLevel;

    public IReadOnlyList<CollectionVariation> Variations => _variations;
    public int SelectedLevel => _selectedLevel;

    public void InitializePage(string groupKey, string categoryKey)
    {
        EventManager.Listen(EventIds.SetAnimalRanch, this, EventReceived);
        _groupKey = groupKey;
        _categoryKey = categoryKey;
        _animalKey = CollectionCounts.Key(groupKey, categoryKey);
        _variationDic = CollectionCounts.Levels(groupKey, categoryKey);
        // Takes the number of entries as the highest level, so the keys must run from 1 without
        // gaps. With 3 entries, buttons 1 to 3 are made and level 3 has no merge offer.
        _maxLevel = _variationDic.Count;
        if (_textTitleName != null)
            _textTitleName.Content = Localization.Translate("Animal/" + categoryKey) + " " + Localization.Translate("UI_Lobby/Collection_Title");
        SetTitleCount();
        if (GameAssets.i.animalIconSprDic.TryGetValue(categoryKey, out var icon))
        {
            if (_animalIcon != null) _animalIcon.SpriteKey = icon;
        }
        else Paddock.Engine.Services.Log.Error("animalSpr에 " + categoryKey + " 가 없음!");

        // Clears the buttons of an earlier category first; leftovers would shift the index that
        // stands for the level.
        DestroyVariations();
        for (int level = 1; level <= _maxLevel; level++)
        {
            if (_variationTemplate == null || _content == null) break;
            var variation = _variationTemplate.Instantiate(_content).GetComponent<CollectionVariation>()!;
            // Must be in the list before SetVariation, which finds the button by its index and
            // ignores levels beyond the list.
            _variations.Add(variation);
            SetVariation(level);
            // A copy for the closure: the loop variable is shared by all passes, so capturing it
            // would give every button the value left after the loop.
            int at = level;
            variation.btnAction = () =>
            {
                SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
                _combineAction = variation.UpgradeAnimal;
                ShowLevelInfo(at);
                ShowSelectMark(variation);
            };
            variation.successUpgradeAction = PlaySuccess;
        }
        // Runs after the loop because ShowLevelInfo reads the settled count from the finished
        // button.
        if (_variations.Count > 0)
        {
            _combineAction = _variations[0].UpgradeAnimal;
            ShowLevelInfo(1);
            // A level never met shows its information but is not marked as chosen.
            if (!_variations[0]._isLock) ShowSelectMark(_variations[0]);
        }
    }

    private void SetVariation(int level)
    {
        // Lets callers pass level + 1 without checking whether that level has a button.
        if (level < 1 || level > _variations.Count) return;
        string levelKey = LevelKeys.Of(level);
        _variations[level - 1].SetAnimalVariation(_groupKey, _categoryKey, levelKey, CollectionCounts.Settled(_groupKey, _categoryKey, levelKey));
    }

    private void SetTitleCount()
    {
        if (_textTitleCount != null)
            _textTitleCount.Content = CollectionCounts.FoundText(_variationDic);
    }

    private void ShowSelectMark(CollectionVariation variation)
    {
        // Hiding the old mark before showing the new one keeps a second tap on the same button
        // right: its mark goes off, then on again.
        _oldSelectMark?.SetActive(false);
        variation.ShowSelect(true);
        _oldSelectMark = variation.selectMark;
    }

    private void PlaySuccess()
    {
        creationEffect?.Play();
        if (_animalInfoIcon == null) return;
        var t = _animalInfoIcon.Transform;
        // Stops a bounce still running from an earlier merge, so that two tweens do not pull on
        // the same scale.
        t.KillTweens();
        t.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        t.TweenScale(1f, 0.5f).SetEase(Ease.OutElastic);
    }

    public void ShowLevelInfo(int level)
    {
        // Stored even when the table has no row; the panel then keeps its earlier contents.
        _selectedLevel = level;
        if (!DataManager.i.animalDatatableDic.TryGetValue(_groupKey + "_" + _categoryKey + "_" + LevelKeys.Of(level), out var property)) return;
        _animalProperty = property;
        // Has to come after _animalProperty is set, which it reads, and before the colour check
        // below, which needs the placed count it stores.
        SetAnimalInfo(level);
        // The top level has nothing to rise to: its sprites and needed count are left as they
        // were, and the whole frame is hidden below.
        bool canRise = level < _maxLevel;
        if (canRise)
        {
            if (_currentAnimalImg != null) _currentAnimalImg.SpriteKey = Sprite(level);
            if (_textNeedAnimalCount != null)
            {
                _textNeedAnimalCount.Content = Converter.CountText(property.needUpgradeCount);
                _textNeedAnimalCount.Color = _selectedAnimalPlacedCount >= property.needUpgradeCount ? Enough : Short;
            }
            if (_nextAnimalImg != null) _nextAnimalImg.SpriteKey = Sprite(level + 1);
        }
        if (_textLevelUpPrice != null)
        {
            _textLevelUpPrice.Content = Converter.FloatText(property.price);
            _textLevelUpPrice.Color = PlayDataManager.i.playData.coin >= property.price ? Enough : Short;
        }
        combineFrameObj?.SetActive(canRise);
        // The merge button looks ready only when a tap would merge; otherwise it greys and, tapped, says what is missing.
        if (combineFrameObj?.Transform.Find("BtnLevelUp") is { } button)
        {
            // There can be fewer buttons than levels when the template or the content parent is
            // missing; the count is then 0.
            int settled = level <= _variations.Count ? _variations[level - 1]._animalCount : 0;
            CanActLook.Show(button.GameObject, settled >= property.needUpgradeCount && PlayDataManager.i.playData.coin >= property.price);
        }
    }

    private void SetAnimalInfo(int level)
    {
        // Not null here, since ShowLevelInfo assigns it just before calling.
        var p = _animalProperty!;
        string levelKey = LevelKeys.Of(level);
        _selectedAnimalPlacedCount = CollectionCounts.Placed(_groupKey, _categoryKey, levelKey);
        // A negative total marks a level never met, which is drawn as a silhouette; a total of 0
        // still counts as owned and keeps full colour.
        bool owned = CollectionCounts.Total(_groupKey, _categoryKey, levelKey) >= 0;
        if (_textAnimalLevel != null) _textAnimalLevel.Content = Localization.Translate("UI_Lobby/Collection_Level") + " " + levelKey;
        if (_textAnimalName != null) _textAnimalName.Content = Localization.Translate("Animal/" + _categoryKey + "_level" + levelKey);
        if (_textProduction != null)
            _textProduction.Content = string.Format(CultureInfo.InvariantCulture, Localization.Translate("UI_Lobby/Collection_PerSecond"), Converter.FloatText(p.production));
        if (_animalInfoIcon != null)
        {
            _animalInfoIcon.SpriteKey = Sprite(level);
            _animalInfoIcon.Color = owned ? Color.White : CollectionVariation.Silhouette;
        }
        // A negative count is shown as 0.
        if (_textAnimalCount != null) _textAnimalCount.Content = Converter.CountText(Math.Max(0, _selectedAnimalPlacedCount));
        if (_textJewelCount != null) _textJewelCount.Content = Converter.CountText(p.jewelProduction);
        if (_textJewelProb != null)
            _textJewelProb.Content = string.Format(CultureInfo.InvariantCulture, Localization.Translate(JewelChanceTerm),
                p.jewelProb.ToString("0.####", CultureInfo.InvariantCulture));
        _jewelProbObj?.SetActive(p.jewelProb > 0);
    }

    /// <summary>
    /// Gives null when the category or the level has no sprite entry, without logging.
    /// </summary>
    private string? Sprite(int level) =>
        GameAssets.i.animalSpr.TryGetValue(_categoryKey, out var levels) && levels.TryGetValue(LevelKeys.Of(level), out var key) ? key : null;

    /// <summary>The level-up of the shown level; the view is refreshed whether it went through or was refused.</summary>
    public void TouchUpgradeBtn(int level)
    {
        // Binds the merge to the requested level, so it does not depend on which button was tapped
        // last. Outside the range, the earlier action stays bound.
        if (level >= 1 && level <= _variations.Count) _combineAction = _variations[level - 1].UpgradeAnimal;
        _combineAction?.Invoke();
        // A merge changes two levels: from level 2, button 2 loses animals and button 3 gains one.
        // At the top level the second call does nothing.
        SetVariation(level);
        SetVariation(level + 1);
        ShowLevelInfo(level);
        SetTitleCount();
    }

    /// <summary>The bound level-up button: the level shown in the panel.</summary>
    public void TouchUpgradeShown() => TouchUpgradeBtn(_selectedLevel);

    /// <summary>An animal of this view's kind settled in a ranch: its level's button shows the new count.</summary>
    public void EventReceived(string eventId, object target, EventParam param)
    {
        if (eventId != EventIds.SetAnimalRanch || param.ValueKind != EventParam.Kind.Int) return;
        // The event's number is only a level, so the kind is checked through the last settled
        // animal. When there is none, the refresh goes ahead and simply rereads the count.
        if (Animal.LastSettled is { } settled && settled.animalKey != _animalKey) return;
        SetVariation(param.IntValue);
        if (param.IntValue == _selectedLevel) ShowLevelInfo(_selectedLevel);
    }

    public void TouchClosePage()
    {
        DestroyVariations();
        EventManager.Unlisten(EventIds.SetAnimalRanch, this);
    }

    private void DestroyVariations()
    {
        foreach (var v in _variations)
            if (v.IsAlive()) GameObject.Destroy(v.GameObject);
        // The mark belonged to one of the destroyed buttons, so it is dropped together with the
        // list; otherwise ShowSelectMark would switch off an object that is gone.
        _variations.Clear();
        _oldSelectMark = null;
    }

    protected override void OnDestroy() => EventManager.Unlisten(EventIds.SetAnimalRanch, this);
}
