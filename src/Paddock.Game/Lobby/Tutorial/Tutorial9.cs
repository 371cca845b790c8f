using Paddock.Engine;

namespace Paddock.Game.Lobby.Tutorial;

/// <summary>Off to level 2: the level start button, then Play. The chain ends with the scene change.</summary>
public sealed class Tutorial9 : LobbyTutorial
{
    protected override IEnumerable<LobbyTouch> Touches()
    {
        yield return new() { target = () => FindNamed(GameObject.Find("UICanvas")?.Transform, "BtnLevelStart") ?? FindAnyNamed("BtnLevelStart"),
            isReverse = true, waitAfter = 1f };
        yield return new()
        {
            target = () => FindAnyNamed("BtnPlay", "LevelInformation(Clone)"),
            perform = t =>
            {
                // Saved before the level starts: a quit in level 2 comes back to level 2's tutorial.
                Data.userData.tutorialClearStep = 2;
                Press(t);
            },
        };
    }

    /// <summary>Never reports done: the level scene that loads ends it.</summary>
    protected override void Finish() { }

    private static Transform? FindAnyNamed(string name, string? under = null)
    {
        foreach (var root in GameObject.FindObjectsOfType<Canvas>())
        {
            if (under != null && root.GameObject.Name != under) continue;
            var found = FindNamed(root.Transform, name);
            if (found != null) return found;
        }
        return null;
    }
}
