using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>Touch handling of the map's plots and ranches (on the object "Field").</summary>
public class FieldControl : Behaviour
{
}
