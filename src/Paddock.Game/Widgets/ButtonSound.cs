using Paddock.Engine;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Widgets;

/// <summary>
/// Every button and switch answers a touch with a sound: a click whose action played none of its own
/// gets the touch sound, so nothing clicks silently and no click plays two sounds at once.
/// </summary>
public static class ButtonSound
{
    private static bool _listening;

    public static void Listen()
    {
        if (_listening) return;
        _listening = true;
        // A listener-less button only swallows touches on a panel; it is not a thing to press.
        Button.AnyClicked += b => { if (b.HasListeners) Touched(b); };
        Toggle.AnyClicked += Touched;
    }

    private static void Touched(Selectable touched)
    {
        if (GameHost.Current == null || !touched.GameObject.BelongsToCurrentHost) return;
        var sound = SoundManager.i;
        if (!sound.RequestedThisFrame) sound.PlaySFX(SoundList.Sounds.SFX_Touch);
    }
}
