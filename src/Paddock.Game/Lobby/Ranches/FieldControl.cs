using Paddock.Engine;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>The field's control side; it only holds the field.</summary>
public class FieldControl : Behaviour
{
    public Field? field;

    protected override void Awake() => field = GetComponent<Field>();
}
