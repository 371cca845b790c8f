using Paddock.Engine;
using Paddock.Game.Services;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Tutorial;

/// <summary>The end of the tutorial: 200 jewels, once, and the record marked done.</summary>
public sealed class Tutorial17 : LobbyTutorial
{
    public const int Number = 17;
    public const float Jewels = 200f;

    protected override IEnumerable<LobbyTouch> Touches() => [];

    protected override void Finish()
    {
        GameManager.isTutorial = false;
        GameManager.isHideHint = false;
        // The gift and the step are one change: a step entered again after it gives nothing more.
        if (Data.userData.tutorialClearStep < 4)
        {
            Data.userData.tutorialClearStep = 4;
            Data.GetJewel(Jewels);
        }
        PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/Tutorial_jewel200"), () => GameObject.Destroy(GameObject), false);
    }
}
