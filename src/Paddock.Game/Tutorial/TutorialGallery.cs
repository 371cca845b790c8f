using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Level.Scene;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Scene;

namespace Paddock.Game.Tutorial;

/// <summary>
/// Previews of every tutorial in its real scene: "Gallery/TutorialN" shows its first line, "Gallery/TutorialNHand"
/// reads through its lines and shows the hand on its first touch. The record is set to what the earlier
/// tutorials would have made, and is never saved.
/// </summary>
public static class TutorialGallery
{
    public static readonly int[] Numbers = Enumerable.Range(1, TutorialManager.LastTutorial).ToArray();

    public static readonly string[] Names = Numbers.SelectMany(n => new[] { Line(n), Hand(n) }).ToArray();

    public static string Line(int n) => "Gallery/Tutorial" + n;

    public static string Hand(int n) => "Gallery/Tutorial" + n + "Hand";

    public static void Register(GameHost host)
    {
        foreach (int n in Numbers)
        {
            int number = n;
            host.Scenes.Register(Line(number), () => Build(number, false));
            host.Scenes.Register(Hand(number), () => Build(number, true));
        }
    }

    /// <summary>The tutorial step a tutorial belongs to.</summary>
    public static int StepOf(int n) => n <= 5 ? 0 : n <= 9 ? 1 : n <= 12 ? 2 : 3;

    private static void Build(int number, bool withHand)
    {
        var data = PlayDataManager.i;
        int step = StepOf(number);
        data.userData.tutorialClearStep = step;
        var play = data.playData;
        if (number >= 8) Open(play, 1);
        if (number >= 9) play.ranchDataDic[1] = new RanchData(1, Ranch.RanchType.sheep);
        if (number >= 14) Open(play, 2);
        if (number >= 14) play.ranchDataDic[2] = new RanchData(2, Ranch.RanchType.pig);
        // Animals wait at the base house, so the build panel has a kind to offer: level 1's sheep, then level 2's pigs.
        var waiting = number >= 13 ? AnimalCollection.AnimalKey.normal_pig : AnimalCollection.AnimalKey.normal_sheep;
        // Waiting animals are owned ones, so the collection counts them as play would.
        data.animalCollection.fieldAnimal.Remove(waiting);
        data.AddTotalAnimal(waiting, "1", 3);
        data.AddFieldAnimal(waiting, "1", 3);
        if (step is 0 or 2) InGameSceneBuilder.Build();
        else LobbySceneBuilder.Build();
        var opener = new GameObject("TutorialPreview").AddComponent<TutorialPreview>();
        opener.number = number;
        opener.withHand = withHand;
    }

    private static void Open(PlayData play, int area)
    {
        if (!play.openAreaIndex.Contains(area)) play.openAreaIndex.Add(area);
    }
}
