using Paddock.Engine;

namespace Paddock.Game;

/// <summary>
/// Finishes the lobby's start: the clock is made (it runs from the first lobby visit on) and the
/// record is written, so that a crash later in the session loses nothing of what the start took over.
/// </summary>
public sealed class LobbyStart : Behaviour
{
    protected override void Start()
    {
        _ = Timer.i;
        PlayDataManager.i.SaveAfterLobbyStart();
    }
}
