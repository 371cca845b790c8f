namespace Paddock.Game.Lobby;

/// <summary>The lobby's menu state: the map takes touches on plots, ranches and the base house only in <see cref="UIState.none"/>.</summary>
public static class LobbyUIState
{
    public enum UIState { none = 0, build = 1, ranch = 2, baseHouse = 3 }

    public static UIState uIstate = UIState.none;

    public static void SetUIState(UIState state) => uIstate = state;

    public static bool IsState(UIState state) => uIstate == state;
}
