namespace Paddock.Game.Lobby;

/// <summary>
/// Writes the record right after the player spends in the lobby (an area, a ranch, a level-up, a merge).
/// The desktop game may be closed without a quit (a crash, a killed process); without this the
/// jewels and coins spent and what they bought since the lobby opened were lost together.
/// </summary>
public static class LobbySave
{
    public static void AfterPurchase()
    {
        // Everything up to now is paid by the running clock, so the stamp moves with the record;
        // otherwise the next start would pay this session's time a second time.
        Timer.i.SaveExitTime();
        PlayDataManager.i.SaveData();
    }
}
