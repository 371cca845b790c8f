namespace Paddock.Game.Lobby;

/// <summary>
/// The hearts on the lobby HUD, as the heart clock and the store's heart products drive them; the HUD
/// implements it, so neither needs to know the HUD itself.
/// </summary>
public interface IHeartDisplay
{
    void SetHeartTimer(int remainTime);

    void SetInifinityHeartTimer(int remainTime);

    void ShowHeartTimer(bool show);

    void ShowHeartMode(bool isInifinity);
}
