using System.Collections;
using Paddock.Engine;
using Paddock.Game.Lobby.BaseHouse;

namespace Paddock.Game.Tutorial;

/// <summary>Jumps the running step to the previewed tutorial once the scene has started, and reads through its lines if asked.</summary>
public sealed class TutorialPreview : Behaviour
{
    public int number;
    public bool withHand;

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        yield return new WaitForSeconds(1.5f);
        // Tutorial 6 ends on the waiting animals' page, and tutorial 7 talks over it.
        if (number == 7) GameObject.FindObjectOfType<BaseHouseUI>()?.TouchReadyRanchBtn();
        var manager = TutorialManager.i;
        manager._tutorialNum = number;
        manager.StartSingleTutorial();
        if (!withHand) yield break;
        while (manager.IsDialogueShown)
        {
            yield return new WaitUntil(() => !manager.IsBusy);
            if (manager.okBtn.GameObject.ActiveSelf)
            {
                yield return new WaitForSeconds(0.6f);
                manager.TouchOkBtn();
                yield break;
            }
            manager.TouchScreen();
            yield return null;
        }
    }
}
