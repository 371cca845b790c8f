/*
 * Runs the collection page as two views in one: the cards of the categories and the levels of one
 * category. InitializeCollectionPage must run first, since it makes the cards, wires the tabs and
 * shows the first group. A touch on a card, or ShowVariation from outside, leads to OpenCategory,
 * which hands the category to CollectionVariationPage. closePageAction records which view is up,
 * so ClosePage either steps back to the cards or closes the page through PageStack.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Collection;

/// <summary>
/// The animal collection: the category view (a button per category, in the normal and the special group)
/// and the variation view of one category. Locks the lobby camera while open.
/// </summary>
public sealed class CollectionPage : Behaviour
{
    /// <summary>
    /// What the next ClosePage does: leave closes the page, back returns from a category to the
    /// cards.
    /// </summary>
    public enum CloseAction { leave = 0, back = 1 }

    public CollectionVariationPage collectionVariationPage = null!;
    public Template? btnTemplate;
    public Template? variationTemplate;
    public GameObject? categoryObj;
    public GameObject? variationObj;
    public RectTransform? categoryContent;
    public RectTransform? variationContent;
    /// <summary>
    /// Indexed by the number of the AnimalCollection.Group value, so the tabs must stand in that
    /// order.
    /// </summary>
    public Toggle[] toggleGroup = Array.Empty<Toggle>();
    /// <summary>
    /// Cards by group name. A group gets its entry even when no card can be made, and ShowVariation
    /// relies on that.
    /// </summary>
    public Dictionary<string, List<CollectionButton>> btnGroupDic = new();
    /// <summary>
    /// Set by OpenCategory with the group and category; ClosePage reads it only while
    /// closePageAction is back.
    /// </summary>
    public CollectionButton? selectedCategoryCollectionBtn;
    public string _selectedGroup = "";
    public string _selectedCategory = "";
    public CloseAction closePageAction = CloseAction.leave;
    /// <summary>Distance between the category buttons of a group, top to bottom.</summary>
    public float categorySpacing = 330f;

    public bool IsVariationShown => variationObj?.ActiveSelf == true;

    public void InitializeCollectionPage()
    {
        btnGroupDic.Clear();
        // Every tab's cards start at the same top, so a tab with one card does not leave it mid-page.
        int rows = Enum.GetValues<AnimalCollection.Group>().Max(g => AnimalCollection.CategoryNames(g).Length);
        foreach (var group in Enum.GetValues<AnimalCollection.Group>())
        {
            string groupName = group.ToString();
            var buttons = new List<CollectionButton>();
            btnGroupDic[groupName] = buttons;
            string[] categories = AnimalCollection.CategoryNames(group);
            for (int i = 0; i < categories.Length; i++)
            {
                if (btnTemplate == null || categoryContent == null) break;
                string category = categories[i];
                var button = btnTemplate.Instantiate(categoryContent).GetComponent<CollectionButton>()!;
                button.SetCategoryButton(category, CollectionCounts.Levels(groupName, category));
                // With rows = 3 and the default spacing the cards stand at 330, 0 and -330, and a
                // lone card still stands at 330.
                button.RectTransform.AnchoredPosition = new Vector2(0, ((rows - 1) / 2f - i) * categorySpacing);
                button.GameObject.SetActive(false);
                button.button?.AddListener(() => OpenCategory(groupName, category, button));
                buttons.Add(button);
            }
        }
        for (int i = 0; i < toggleGroup.Length; i++)
        {
            // A for loop's variable is shared by its lambdas, so without this copy two tabs would
            // both pass 2 after the loop.
            int index = i;
            toggleGroup[i].ValueChanged += on => { if (on) TouchGroupBtn(index); };
        }
        // The tab goes on first, because TouchGroupBtn reads IsOn and would show nothing while it
        // is off.
        if (toggleGroup.Length > 0) SwitchToggle(0);
        TouchGroupBtn(0);
        closePageAction = CloseAction.leave;
    }

    private void SwitchToggle(int index)
    {
        // Set without notice, since a ValueChanged raised here would call TouchGroupBtn, which
        // calls this method.
        for (int i = 0; i < toggleGroup.Length; i++) toggleGroup[i].SetWithoutNotify(i == index);
    }

    private void OpenCategory(string group, string category, CollectionButton button)
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        categoryObj?.SetActive(false);
        variationObj?.SetActive(true);
        collectionVariationPage.InitializePage(group, category);
        closePageAction = CloseAction.back;
        _selectedGroup = group;
        _selectedCategory = category;
        selectedCategoryCollectionBtn = button;
    }

    /// <summary>Shows one group's categories; leaving an open category view unregisters it first.</summary>
    public void TouchGroupBtn(int groupNum)
    {
        bool on = groupNum >= toggleGroup.Length || toggleGroup[groupNum].IsOn;
        if (on && toggleGroup.Length > groupNum) SwitchToggle(groupNum);
        foreach (var group in Enum.GetValues<AnimalCollection.Group>())
        {
            // With the tab off, only its own group's cards are hidden; with it on, the other
            // groups are hidden too.
            if ((int)group != groupNum && !on) continue;
            bool show = on && (int)group == groupNum;
            foreach (var button in btnGroupDic.GetValueOrDefault(group.ToString()) ?? new List<CollectionButton>())
                button.GameObject.SetActive(show);
        }
        if (!on) return;
        categoryObj?.SetActive(true);
        variationObj?.SetActive(false);
        collectionVariationPage.TouchClosePage();
        closePageAction = CloseAction.leave;
    }

    /// <summary>Opens the variation view of a category, switching to its group (a ranch's collection button).</summary>
    public void ShowVariation(string categoryKey)
    {
        foreach (var key in Enum.GetValues<AnimalCollection.AnimalKey>())
        {
            if (AnimalCollection.CategoryName(key) != categoryKey) continue;
            string group = AnimalCollection.GroupName(key);
            int groupNum = (int)Enum.Parse<AnimalCollection.Group>(group);
            if (toggleGroup.Length > groupNum) toggleGroup[groupNum].IsOn = true;
            // Must precede OpenCategory, as it brings the cards back and resets closePageAction to
            // leave. The direct call also serves a group without a tab.
            TouchGroupBtn(groupNum);
            var button = btnGroupDic[group].Find(b => b.categoryKey == categoryKey);
            if (button != null) OpenCategory(group, categoryKey, button);
            return;
        }
        Paddock.Engine.Services.Log.Error("ShowVariation: no category " + categoryKey);
    }

    public void ClosePage()
    {
        if (closePageAction == CloseAction.leave)
        {
            collectionVariationPage.TouchClosePage();
            PageStack.Close(GameObject);
            return;
        }
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_ClosePop);
        categoryObj?.SetActive(true);
        variationObj?.SetActive(false);
        collectionVariationPage.TouchClosePage();
        // Recounts this one card from the save record, as its counts may have changed while the
        // category was open.
        selectedCategoryCollectionBtn?.SetCategoryButton(_selectedCategory, CollectionCounts.Levels(_selectedGroup, _selectedCategory));
        closePageAction = CloseAction.leave;
    }
}
