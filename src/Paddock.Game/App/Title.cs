using System.Collections;
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Services;
using Paddock.Game.Widgets;

namespace Paddock.Game.App;

/// <summary>The title scene: waits two seconds, loads the next scene and fades out into it.</summary>
public sealed class Title : Behaviour
{
    public GameObject? cloudObj;
    public Image? fadeImg;
    public AudioSource? audioSource;

    /// <summary>The next scene's load once started (tests read it).</summary>
    public SceneLoad? nextLoad { get; private set; }
    public bool isFading { get; private set; }

    /// <summary>The notice about unreadable saved progress, while it is open.</summary>
    public PopupController? unreadableNotice { get; private set; }

    /// <summary>The file to tell the player about; taken from the stored data at start unless set before (previews).</summary>
    public string? noticeFileName;

    protected override void Start()
    {
        Application.TargetFrameRate = 60;
        StartDependencyCheck();
        ShowUnreadableSaveNotice();
        StartCoroutine(LoadScene());
    }

    /// <summary>
    /// Tells the player when the stored preferences or the record in them could not be read: the
    /// game starts fresh, and the file the old progress was kept in is named so it can be recovered.
    /// </summary>
    private void ShowUnreadableSaveNotice()
    {
        string? kept = noticeFileName ??= Preferences.UnreadableFileName ?? PlayDataManager.i.unreadableSaveName;
        if (kept == null) return;
        var popup = PopupController.Create();
        popup.ShowNotiPopUp(string.Format(Converter.LocalizedText(Converter.Sheet.UI_Lobby, "Title_UnreadableSave"), kept),
            () => unreadableNotice = null, true);
        // A notice without a button could never be closed, so only one that has one holds the title.
        if (popup.notiPopBtnGroup != null) unreadableNotice = popup;
    }

    private static void StartDependencyCheck()
    {
        Task.Run(async () =>
        {
            var status = await AppServices.CheckDependencies();
            if (status != AppServicesStatus.Available) Log.Error("Could not resolve all app-services dependencies: " + status);
        });
    }

    public IEnumerator LoadScene()
    {
        yield return new WaitForSeconds(2f);
        // The next scene would take the notice with it before the player has read it.
        yield return new WaitWhile(() => unreadableNotice != null && unreadableNotice.IsAlive());
        var load = CheckClearTutorial();
        nextLoad = load;
        int fadesDone = 0;
        void FadeDone()
        {
            if (++fadesDone == 2) load.AllowSceneActivation = true;
        }
        while (!load.IsDone)
        {
            if (load.Progress >= 0.9f && !isFading)
            {
                isFading = true;
                if (fadeImg != null) fadeImg.TweenAlpha(1f, 1f).OnComplete(FadeDone); else FadeDone();
                if (audioSource != null) audioSource.TweenVolume(0f, 1f).OnComplete(FadeDone); else FadeDone();
            }
            yield return null;
        }
    }

    /// <summary>Starts loading the level scene while a level tutorial is pending, else the lobby.</summary>
    public SceneLoad CheckClearTutorial()
    {
        int step = PlayDataManager.i.userData.tutorialClearStep;
        var scene = GameBoot.PreviewScene ?? (step == 0 || step == 2 ? GameBoot.InGameScene : GameBoot.LobbyScene);
        var load = GameHost.Current!.Scenes.LoadAsync(scene);
        load.AllowSceneActivation = false;
        return load;
    }
}
