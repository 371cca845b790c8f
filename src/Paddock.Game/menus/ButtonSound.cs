using Paddock.Engine;

namespace Paddock.Game;

/// <summary>
/// Every button answers a touch with a sound: a click whose action played none of its own gets the
/// touch sound, so a button never clicks silently and never plays two sounds at once.
/// </summary>
public static class ButtonSound
{
    private static bool _listening;

    public static void Listen()
    {
        if (_listening) return;
        _listening = true;
        Button.AnyClicked += OnClicked;
    }

    private static void OnClicked(Button button)
    {
        // A listener-less button only swallows touches on a panel; it is not a thing to press.
        if (!button.HasListeners || GameHost.Current == null || !button.GameObject.BelongsToCurrentHost) return;
        var sound = SoundManager.i;
        if (!sound.RequestedThisFrame) sound.PlaySFX(SoundList.Sounds.SFX_Touch);
    }
}
