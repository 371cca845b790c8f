namespace Paddock.Game.TutorialKit;

/// <summary>One scripted tutorial: it finds what it points at, sets the level or lobby up, and reports when its task is done.</summary>
public interface ITutorial
{
    void FindComponent();
    void SetTutorialSetting();
    void SetClearAction();
    bool IsClear();

    /// <summary>
    /// True when what this tutorial makes already exists (a restart after the player did it), so the
    /// manager goes straight on to the next one instead of asking for it again.
    /// </summary>
    bool IsAlreadyDone() => false;
}
