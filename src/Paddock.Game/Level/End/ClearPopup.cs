/*
 * Runs the page for a won level, from its first reveal to the return to the lobby. InitializePage
 * hides the buttons, picks the animal or the coin-only layout from the tallies in PlayDataManager,
 * then chooses the bonus animal. With animals, ParadeRoutine adds one icon per step and calls
 * ShowBtn at its end; without them ShowBtn runs at once. A press on the ad button goes through
 * AdManager and comes back in BonusStep, which adds the bonus animal to the same tallies. The
 * isShowAds and isLeaving flags keep the bonus and the exit to one use each.
 */
using System.Collections;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Services;
using Paddock.Game.Services.Ads;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.End;

/// <summary>
/// The won level's page: every animal won parades in 0.4 s apart, the coins earned show, and one
/// more animal of a won kind is offered for watching an ad. Rewards stay in the player-data tallies;
/// the lobby takes them over.
/// </summary>
public sealed class ClearPopup : Behaviour
{
    public const float ParadeStep = 0.4f;

    /// <summary>Height of the return button's centre above the page's bottom edge, and in the tutorial.</summary>
    public const float OkButtonHeight = 150f;
    public const float TutorialOkButtonHeight = 280f;

    public Template? animalIconTemplate;
    public RectTransform? animalGroup;
    /// <summary>
    /// Points at one of the two texts below once ShowClearPopup has chosen the layout; ShowGetCoin
    /// writes through it.
    /// </summary>
    public Text? textCoin;
    public Text? textWithAnimalCoin;
    public Text? textOnlyCoin;
    public GameObject? getAnimalPop;
    public GameObject? getCoinPop;
    public CanvasGroup? btnOkCanvasGroup;
    public CanvasGroup? btnAdsCanvasGroup;
    public GameObject? btnOkObj;
    public GameObject? btnAdsObj;
    public Image? adsAnimalIcon;
    public Text? textAdsAnimal;
    public Text? textRemainAds;
    /// <summary>
    /// True once the bonus has been earned, not when an ad is merely requested, so an ad without a
    /// reward leaves the offer open.
    /// </summary>
    public bool isShowAds;
    public List<AnimalCollection.AnimalKey> adsGetAnimalList = new();
    /// <summary>
    /// Holds a real choice only while hasAdsAnimal is true.
    /// </summary>
    public AnimalCollection.AnimalKey adsAnimalKey;

    /// <summary>Whether a bonus animal is on offer: only a level that won animals has one.</summary>
    public bool hasAdsAnimal;

    /// <summary>Set once the way back to the lobby is taken: later presses do nothing.</summary>
    public bool isLeaving;

    /// <summary>
    /// Stays null when the level was won without animals.
    /// </summary>
    public Routine? paradeRoutine;

    public void InitializePage()
    {
        // Must come before ShowClearPopup: without animals that call shows the buttons straight
        // away, and hiding them afterwards would leave the page with no way back.
        InitializeBtn();
        SoundManager.i.StopBGM();
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Victory);
        ShowClearPopup();
        // Has to precede SetAdsButton, which reads hasAdsAnimal. The parade waits at least one
        // step before ShowBtn reads the flag, so it is set in time there too.
        SetAdsAnimal();
        SetAdsButton();
        PagePop.PopIn(Transform);
    }

    public void InitializeBtn()
    {
        foreach (var (obj, group) in new[] { (btnOkObj, btnOkCanvasGroup), (btnAdsObj, btnAdsCanvasGroup) })
        {
            obj?.SetActive(false);
            if (group != null) group.Alpha = 0f;
            // Half size and zero alpha are the starting values from which PopButton grows and
            // fades the button in.
            if (obj != null) obj.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        }
        textRemainAds?.GameObject.SetActive(false);
    }

    public void ShowClearPopup()
    {
        // Empty tallies sum to 0 and give the coin-only layout; a single animal is enough for the
        // parade.
        bool withAnimals = TallyCount() > 0;
        getAnimalPop?.SetActive(withAnimals);
        getCoinPop?.SetActive(!withAnimals);
        textCoin = withAnimals ? textWithAnimalCoin : textOnlyCoin;
        // The coins show as the page appears, in either layout.
        ShowGetCoin();
        if (withAnimals) paradeRoutine = StartCoroutine(ParadeRoutine());
        else ShowBtn();
    }

    private IEnumerator ParadeRoutine()
    {
        // The arrays are snapshots, so a change to the tallies during a wait can't break the
        // loops. Two animals of one kind and one of another give three icons at about 0, 0.4 and
        // 0.8 s, and the buttons at about 1.2 s.
        foreach (var (key, levels) in PlayDataManager.i.totalGetAnimals.ToArray())
        {
            foreach (var (_, count) in levels.ToArray())
            {
                for (int n = 0; n < count; n++)
                {
                    AddAnimal(key);
                    SoundManager.i.PlaySFX(SoundList.Sounds.SFX_GetAnimal);
                    // Waits in real time, so the parade goes on even when the game's time scale is
                    // 0.
                    yield return new WaitForSecondsRealtime(ParadeStep);
                }
            }
        }
        ShowBtn();
    }

    public void SetAdsAnimal()
    {
        // Lists each kind once, however many were won: tallies of 5 and 1 give two entries, and
        // kinds whose counts sum to 0 drop out.
        var kinds = PlayDataManager.i.totalGetAnimals.Where(e => e.Value.Values.Sum() > 0).Select(e => e.Key).ToList();
        hasAdsAnimal = kinds.Count > 0;
        if (!hasAdsAnimal) return;
        adsAnimalKey = kinds[GameRandom.Range(0, kinds.Count)];
        if (adsAnimalIcon != null) adsAnimalIcon.SpriteKey = AnimalIcon.Sprite(AnimalIcon.KindOf(adsAnimalKey));
        if (textAdsAnimal != null) textAdsAnimal.Content = "+1";
    }

    /// <summary>
    /// Called at the start and again after the reward, when the remaining count gives way to the
    /// already-received text and the button locks.
    /// </summary>
    public void SetAdsButton()
    {
        int left = PlayDataManager.i.userData.bonusAnimalAds;
        if (textRemainAds != null)
            textRemainAds.Content = isShowAds
                ? Converter.LocalizedText(Converter.Sheet.UI_InGame, "Ads_AlreadyGet")
                : Converter.LocalizedText(Converter.Sheet.UI_InGame, "Ads_Remain") + " " + Math.Max(0, left);
        var button = btnAdsObj?.GetComponent<Button>();
        if (button == null) return;
        // All three must hold: an animal to give, an ad left in the player's count and no bonus
        // taken yet.
        button.Interactable = hasAdsAnimal && left >= 1 && !isShowAds;
        CanActLook.Show(button.GameObject, button.Interactable);
    }

    public void AddAnimal(AnimalCollection.AnimalKey key)
    {
        if (animalGroup == null || animalIconTemplate == null) return;
        AnimalIcon.Add(animalGroup, animalIconTemplate, AnimalIcon.KindOf(key), true);
    }

    public void ShowGetCoin()
    {
        if (textCoin != null) textCoin.Content = Converter.FloatText(PlayDataManager.i.getCoinIngame);
    }

    public void ShowBtn()
    {
        if (GameManager.isTutorial)
        {
            TutorialBtnSet();
            return;
        }
        // Outside the tutorial the way back appears with or without a bonus offer.
        PopButton(btnOkObj, btnOkCanvasGroup);
        // Without a won animal there is no bonus to offer, so its button stays away.
        if (!hasAdsAnimal) return;
        PopButton(btnAdsObj, btnAdsCanvasGroup);
        textRemainAds?.GameObject.SetActive(true);
    }

    /// <summary>
    /// The tutorial shows only the return button, raised from 150 to 280; the ad button stays
    /// inactive.
    /// </summary>
    public void TutorialBtnSet()
    {
        if (btnOkObj != null && btnOkObj.Transform is RectTransform rect) rect.AnchoredPosition = new Vector2(0, TutorialOkButtonHeight);
        PopButton(btnOkObj, btnOkCanvasGroup);
    }

    private static void PopButton(GameObject? obj, CanvasGroup? group)
    {
        // Without a group the button still appears and grows, only without the fade.
        if (obj == null) return;
        obj.SetActive(true);
        group?.TweenAlpha(1f, 0.2f).SetUnscaled();
        obj.Transform.TweenScale(1f, 0.4f).SetEase(Ease.OutElastic).SetUnscaled();
    }

    public void TouchShowAds()
    {
        if (isShowAds || isLeaving || !hasAdsAnimal || PlayDataManager.i.userData.bonusAnimalAds < 1) return;
        // The reward is registered before the ad is requested, so it is in place when the ad
        // finishes.
        AdManager.i.SetReward(BonusStep);
        AdManager.i.ShowAds();
    }

    // Runs only on an earned reward, and once per page.
    private void BonusStep()
    {
        // The ad can end after the page is gone, or report twice; either way nothing is counted or
        // added.
        if (isShowAds || !this.IsAlive()) return;
        ReduceAdsCount();
        adsGetAnimalList = new List<AnimalCollection.AnimalKey> { adsAnimalKey };
        // Set before SetAdsButton runs below, which would otherwise leave the button pressable
        // while ads remain.
        isShowAds = true;
        StartCoroutine(BonusRoutine());
        SetAdsButton();
    }

    public void ReduceAdsCount() => PlayDataManager.i.userData.bonusAnimalAds -= 1;

    private IEnumerator BonusRoutine()
    {
        foreach (var key in adsGetAnimalList)
        {
            // Goes into the tallies as well as onto the page, so the lobby receives the bonus with
            // the animals won in play.
            PlayDataManager.i.AddGetAnimals(new Animal.AnimalData(key, 1));
            AddAnimal(key);
            SoundManager.i.PlaySFX(SoundList.Sounds.SFX_GetAnimal);
            yield return new WaitForSecondsRealtime(ParadeStep);
        }
    }

    public void TouchReturnLobby()
    {
        if (isLeaving) return;
        isLeaving = true;
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        LoadingManager.i.LoadScene(LoadingManager.LobbyScene);
    }

    private static int TallyCount() => PlayDataManager.i.totalGetAnimals.Values.Sum(levels => levels.Values.Sum());

    /// <summary>Opens the page under the HUD.</summary>
    public static ClearPopup? Open(Transform parent) => PageStack.OpenType<ClearPopup>(ClearPopupPageDefinition.Id, parent);
}
