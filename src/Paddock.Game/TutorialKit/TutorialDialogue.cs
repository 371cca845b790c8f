namespace Paddock.Game.TutorialKit;

/// <summary>
/// Whether a tutorial's dialogue is on screen now, for the parts below the tutorial runner that hold
/// still while it is (the board's and the map's keys, the waiting page). The runner says where to look.
/// </summary>
public static class TutorialDialogue
{
    private static Func<bool> _isShown = () => false;

    public static void Watch(Func<bool> isShown) => _isShown = isShown;

    public static bool IsShown => _isShown();
}
