using Paddock.Engine;
using Paddock.Game.Services.Effects;

namespace Paddock.Game.Lobby.Hud;

/// <summary>On the lobby HUD: tells the effect manager where the HUD layer and the coin and jewel counters are, for flying money.</summary>
public sealed class EffectPositionRegistor : Behaviour
{
    public Transform? uiTransform;
    public Transform? coinTarget;
    public Transform? jewelTarget;

    protected override void Awake() => Register();

    protected override void Start() => Register();

    // The effect manager lives on past the lobby: what it held of this HUD would keep the whole departed scene in memory.
    protected override void OnDestroy()
    {
        if (EffectManager.Existing is not { } effects) return;
        if (effects.uiTransform == uiTransform) effects.uiTransform = null;
        if (effects.coinFinish == coinTarget) effects.coinFinish = null;
        if (effects.jewelFinish == jewelTarget) effects.jewelFinish = null;
    }

    /// <summary>Also at Start: a HUD built in code sets its targets after the script wakes.</summary>
    private void Register()
    {
        var effects = EffectManager.i;
        effects.uiTransform = uiTransform ?? effects.uiTransform;
        effects.coinFinish = coinTarget ?? effects.coinFinish;
        effects.jewelFinish = jewelTarget ?? effects.jewelFinish;
    }
}
