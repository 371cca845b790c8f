using Paddock.Game.Board;
using Paddock.Game.Play;

namespace Paddock.LevelBot;

/// <summary>A way of picking the next swap on a settled board; null when it sees no swap that matches.</summary>
public interface IMovePolicy
{
    (Point from, Point to)? Choose(MapController map, TargetCounter counter);
}
