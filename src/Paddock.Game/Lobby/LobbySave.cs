using Paddock.Game.Core.Save;

namespace Paddock.Game.Lobby;

/// <summary>
/// Writes the record right after the player spends or earns in the lobby (an area, a ranch, a level-up,
/// a merge, collected money, a reward, a purchase). The desktop game may be closed without a quit (a
/// crash, a killed process); without this what was spent, bought or earned since the lobby opened
/// was lost together.
/// </summary>
public static class LobbySave
{
    public static void AfterPurchase() => Write();

    public static void AfterEarning() => Write();

    private static void Write()
    {
        // Everything up to now is paid by the running clock, so the stamp moves with the record;
        // otherwise the next start would pay this session's time a second time.
        Timer.i.SaveExitTime();
        PlayDataManager.i.SaveData();
    }
}
