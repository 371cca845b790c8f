using System.Globalization;
using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Build;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Game.Lobby.Scene;

/// <summary>Rebuilds the saved map: ranches on their plots, their animals inside, waiting animals seated.</summary>
public class LobbyMapBuilder : Behaviour
{
    public BuildController? buildController;
    public Field? field;

    private static PlayData playData => PlayDataManager.i.playData;

    /// <summary>
    /// Rebuilds the map. <paramref name="afterRanches"/> runs once the saved ranches stand and
    /// before waiting animals are seated: the time away is paid to the ranches as they were left.
    /// </summary>
    public void LoadLobbyMap(Action? afterRanches = null)
    {
        buildController?.SetEmptyAreaDic();
        LoadRanch();
        afterRanches?.Invoke();
        SetAnimalInField();
    }

    public void LoadRanch()
    {
        if (buildController == null) return;
        foreach (var (key, ranchData) in playData.ranchDataDic)
        {
            var plot = buildController.GetEmptyArea(key);
            if (plot == null)
            {
                Log.Error("ranch " + key + " stands on an area that is not open");
                continue;
            }
            var ranch = buildController.LoadEmptyAreaToRanch(plot, ranchData.ranchType);
            if (ranch == null) continue;
            ranch.ranchData = ranchData;
            ranch.GameObject.GetComponent<RanchControl>()?.SetRanchData(ranchData);
            SetAnimalGoToRanch(ranch);
        }
    }

    /// <summary>One figure per animal of the ranch's record, never more than the ranch has room for.</summary>
    public void SetAnimalGoToRanch(Ranch ranch)
    {
        int room = ranch.GetRanchCapacity();
        ForEachAnimal(ranch.ranchData.animals, (data, category) =>
        {
            if (room <= 0) return false;
            room--;
            MakeAnimal(category)?.SetAnimal(data, field, ranch);
            return true;
        });
    }

    /// <summary>
    /// Waiting animals join ranches of their kind with room. Those beyond the room stay a count: the first
    /// of a kind and level still puts up the bubble that says so, the rest get no figure at all.
    /// </summary>
    public void SetAnimalInField() =>
        ForEachAnimal(PlayDataManager.i.animalCollection.fieldAnimal, (data, category) =>
        {
            bool hasRoom = field?.FindProperRanch(data.animalKey) != null;
            var animal = MakeAnimal(category);
            if (animal == null) return false;
            animal.SetAnimal(data, field, null);
            animal.FindRanch(false);
            return hasRoom;
        });

    /// <summary>Calls <paramref name="action"/> once per animal counted, last kind and last level first.</summary>
    public static void DoActionAllAnimal(Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>> dic,
        Action<Animal.AnimalData, string> action) =>
        ForEachAnimal(dic, (data, category) =>
        {
            action(data, category);
            return true;
        });

    /// <summary>As <see cref="DoActionAllAnimal"/>; an answer of false passes over the rest of that kind and level.</summary>
    public static void ForEachAnimal(Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>> dic,
        Func<Animal.AnimalData, string, bool> action)
    {
        foreach (var (key, levels) in dic.Reverse().ToList())
        {
            string name = key.ToString();
            string category = name[(name.IndexOf('_') + 1)..];
            foreach (var (levelKey, count) in levels.Reverse().ToList())
            {
                int level = int.Parse(levelKey, CultureInfo.InvariantCulture);
                for (int i = 0; i < count; i++)
                {
                    if (!action(new Animal.AnimalData(key, level), category)) break;
                }
            }
        }
    }

    private Animal? MakeAnimal(string category)
    {
        if (!GameAssets.i.animalTemplateDic.TryGetValue(category, out var template)) return null;
        var go = template.Instantiate(field?.animalGroup);
        return go.GetComponent<Animal>() ?? go.AddComponent<Animal>();
    }
}
