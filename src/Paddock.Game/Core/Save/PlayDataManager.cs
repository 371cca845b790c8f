using System.Globalization;
using Paddock.Engine;
using Paddock.Game.Core.Clock;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Startup;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Play;

using Timer = Paddock.Game.Lobby.Timer;

namespace Paddock.Game.Core.Save;

/// <summary>
/// Owns the save record for the whole run: loads it at creation, changes money, hearts and
/// animal counts for every other subsystem, announces those changes, and writes the record.
/// </summary>
public class PlayDataManager : MonoSingleton<PlayDataManager>
{
    public const string SaveDataKey = "saveData";

    /// <summary>Debug mode: the stored record is ignored, a debug record is built and saving is refused.</summary>
    public bool isDebug;

    public GameData gameData = new();
    public UserData userData = null!;
    public PlayData playData = null!;
    public AnimalCollection animalCollection = null!;

    /// <summary>Animals obtained during the last level; not stored.</summary>
    public Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>> totalGetAnimals = new();

    /// <summary>Coins earned during the last level; not stored.</summary>
    public double getCoinIngame;

    /// <summary>The level being played (or just left for the lobby) was won: only then do its tallies count; not stored.</summary>
    public bool isLevelWon;

    /// <summary>The generated preset of the level about to start; not stored.</summary>
    public LevelPreset? randomLevelPreset;

    private bool _isReset;

    /// <summary>The file the player's unreadable progress was kept in, when the stored record could not be used; else null.</summary>
    public string? unreadableSaveName;

    // Shown when the text could only stay inside the preferences.
    private const string PreferencesFileName = "preferences.json";

    /// <summary>
    /// What the app does once the record is read (fill the effect pool, add the debug panel of a --debug
    /// run); set at start-up, so the save needs to know neither.
    /// </summary>
    public static Action<PlayDataManager>? afterLoad;

    protected override void Awake()
    {
        isDebug = Application.HasFlag("--debug");
        totalGetAnimals = new Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>>();
        CheckSavedData();
        afterLoad?.Invoke(this);
    }

    public void UseCoin(double useCoin)
    {
        playData.coin -= useCoin;
        EventManager.Broadcast(EventIds.SetCoin);
    }

    /// <summary>Adds coins up to the most a record may hold, so a long game never writes a record the next start refuses.</summary>
    public void GetCoin(double getCoin)
    {
        playData.coin = SaveValidator.CapMoney(playData.coin + getCoin);
        EventManager.Broadcast(EventIds.SetCoin);
    }

    public void UseJewel(double useJewel)
    {
        playData.jewel -= useJewel;
        EventManager.Broadcast(EventIds.SetJewel);
    }

    public void GetJewel(double getJewel)
    {
        playData.jewel = SaveValidator.CapMoney(playData.jewel + getJewel);
        EventManager.Broadcast(EventIds.SetJewel);
    }

    /// <summary>Spends one heart (callers check that one is owned) and restarts the refill timer.</summary>
    public void UseHeart()
    {
        playData.heart = Math.Clamp(playData.heart - 1, -1, playData.maxHeart);
        playData.remainHeartTime = playData.chargeHeartTime;
    }

    /// <summary>Adds hearts, bounded to 0 … maxHeart, and restarts the refill timer.</summary>
    public void GetHeart(int getHearts)
    {
        playData.heart = Math.Clamp(playData.heart + getHearts, 0, playData.maxHeart);
        playData.remainHeartTime = playData.chargeHeartTime;
        EventManager.Broadcast(EventIds.SetHeart);
    }

    public void GetCoinIngame(double getCoin) => getCoinIngame += getCoin;

    public void ResetIngameCoin() => getCoinIngame = 0d;

    /// <summary>A never obtained animal (-1) counts from 0.</summary>
    public void AddTotalAnimal(AnimalCollection.AnimalKey animal, string levelKey, int count)
    {
        var levels = CollectionLevels(animal);
        if (levels[levelKey] < 0)
            levels[levelKey] = 0;
        levels[levelKey] = Bounded(levels[levelKey], count);
    }

    public void RemoveTotalAnimal(AnimalCollection.AnimalKey animal, string levelKey, int count)
    {
        var levels = CollectionLevels(animal);
        levels[levelKey] -= count;
        if (levels[levelKey] < 0)
            Log.Error(animal + " 가 음수!! totalAnimal");
    }

    public void AddFieldAnimal(AnimalCollection.AnimalKey animalKey, string levelKey, int count) =>
        AddCount(animalCollection.fieldAnimal, animalKey, levelKey, count);

    /// <summary>An entry that reaches 0 is removed, and the key with it when no level is left.</summary>
    public void RemoveFieldAnimal(AnimalCollection.AnimalKey animalKey, string levelKey, int count)
    {
        var field = animalCollection.fieldAnimal;
        AddCount(field, animalKey, levelKey, -count);
        int left = field[animalKey][levelKey];
        if (left == 0)
        {
            field[animalKey].Remove(levelKey);
            if (field[animalKey].Count == 0)
                field.Remove(animalKey);
        }
        else if (left < 0)
        {
            Log.Error(animalKey + " 가 음수!! fieldAnimal");
        }
    }

    public void AddGetAnimals(Animal.AnimalData animalData) =>
        AddCount(totalGetAnimals, animalData.animalKey, animalData.level.ToString(CultureInfo.InvariantCulture), 1);

    public void ResetGetAnimals() =>
        totalGetAnimals = new Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>>();

    /// <summary>Records a new ranch of level 1 under its plot index and hands the record to the ranch.</summary>
    public void AddRanch(int ranchIndex, Ranch.RanchType ranchType, Ranch ranch)
    {
        if (playData.ranchDataDic.ContainsKey(ranchIndex))
        {
            // Replacing the record would throw away the ranch that stands there.
            Log.Error("ranch index " + ranchIndex + " is already in use; the new ranch is not recorded");
            return;
        }
        var ranchData = new RanchData(ranchIndex, ranchType);
        playData.ranchDataDic.Add(ranchIndex, ranchData);
        ranch.ranchData = ranchData;
    }

    /// <summary>Writes the record, unless it was reset, never properly loaded, or debug mode is on.</summary>
    public void SaveData()
    {
        if (_isReset)
            return;
        if (userData.isError)
        {
            Log.Error("저장 실패! 이전 데이터 유지!");
            return;
        }
        if (isDebug)
        {
            Log.Error("디버그 모드! 저장 실패!");
            return;
        }
        // A record the next start would refuse must not replace the sound one stored before.
        string? problem = SaveValidator.FindProblem(gameData, GameTables.Shared);
        if (problem != null)
        {
            Log.Error("저장 실패! 이전 데이터 유지! The record holds a value no play should produce (" + problem + ").");
            return;
        }

        Preferences.SetString(SaveDataKey, SaveSerializer.ToJson(gameData));
        if (!Preferences.Save())
        {
            Log.Error("Save failed: the preferences could not be written to storage.");
            return;
        }
        Log.Info("저장!");
    }

    /// <summary>
    /// Called by the lobby once its start is done (the last level's animals and coins taken over,
    /// the time away credited): stamps that moment as the exit time, since everything before it
    /// is now paid, and writes the record so a crash later loses nothing of it.
    /// </summary>
    public void SaveAfterLobbyStart()
    {
        Timer.i.SaveExitTime();
        SaveData();
    }

    /// <summary>
    /// Reads the record from a stored text; a text that fails leaves a fresh record that is never
    /// saved. A text that needed repairs is copied aside first, so the original survives.
    /// </summary>
    public void LoadData(string data)
    {
        unreadableSaveName = null;
        if (!SaveSerializer.TryFromJson(data, out var loaded, out string error, out var repairs))
        {
            UseRecord(new GameData());
            FillCollection();
            var (kept, keptAs) = KeepStoredText(data, "saveData-unreadable-");
            unreadableSaveName = keptAs;
            Log.Error("The stored record cannot be read (" + error + "); playing on a fresh record that will not be saved. " + kept);
            return;
        }
        if (repairs.Count > 0)
        {
            string kept = KeepStoredText(data, "saveData-before-repair-").message;
            foreach (string repair in repairs)
                Log.Warning("The stored record was repaired: " + repair + ". " + kept);
        }
        UseRecord(loaded);
        // A record written by an older build may lack collection entries; missing ones are "never obtained".
        FillCollection();
        Log.Info("로드!");
    }

    public void CheckSavedData()
    {
        string text = Preferences.GetString(SaveDataKey, "");
        if (text == "" || isDebug)
        {
            UseRecord(new GameData());
            InitializeData();
            return;
        }
        LoadData(text);
    }

    public void InitializeData()
    {
        userData.isError = false;

        if (isDebug && !playData.openAreaIndex.Contains(1))
        {
            playData.openAreaIndex.Add(1);
            // A ranch's index is its plot's area index and its key here; the two must agree.
            playData.ranchDataDic[1] = new RanchData(1, Ranch.RanchType.sheep);
        }

        FillCollection();

        if (isDebug)
        {
            userData.tutorialClearStep = 5;
            playData.stageLevel = 3;
            for (int level = 1; level <= 3; level++)
            {
                string levelKey = LevelKeys.Of(level);
                AddFieldAnimal(AnimalCollection.AnimalKey.normal_sheep, levelKey, 5);
                AddFieldAnimal(AnimalCollection.AnimalKey.normal_pig, levelKey, 5);
                AddFieldAnimal(AnimalCollection.AnimalKey.normal_cow, levelKey, 5);
                AddFieldAnimal(AnimalCollection.AnimalKey.special_unicorn, levelKey, 8);
                AddTotalAnimal(AnimalCollection.AnimalKey.normal_sheep, levelKey, 5);
                AddTotalAnimal(AnimalCollection.AnimalKey.normal_pig, levelKey, 2);
                AddTotalAnimal(AnimalCollection.AnimalKey.normal_cow, levelKey, 2);
                AddTotalAnimal(AnimalCollection.AnimalKey.special_unicorn, levelKey, 8);
            }
        }
    }

    public void ShowDataLog() => Log.Info(SaveSerializer.ToJson(gameData));

    public void TouchCheckSaveTemp() => ShowDataLog();

    /// <summary>Deletes every stored key; the record in memory plays on but is never written again.</summary>
    public void TouchReset()
    {
        _isReset = true;
        Preferences.DeleteAll();
        Preferences.Save();
    }

    private void UseRecord(GameData data)
    {
        gameData = data;
        userData = data.userData;
        playData = data.playData;
        animalCollection = data.animalCollection;
    }

    // Every group, category and level gets a count; -1 (never obtained) where none is known.
    private void FillCollection()
    {
        foreach (var group in Enum.GetValues<AnimalCollection.Group>())
        {
            string groupName = group.ToString();
            if (!animalCollection.totalAnimal.TryGetValue(groupName, out var categories))
                animalCollection.totalAnimal[groupName] = categories = new Dictionary<string, Dictionary<string, int>>();
            foreach (string category in AnimalCollection.CategoryNames(group))
            {
                if (!categories.TryGetValue(category, out var levels))
                    categories[category] = levels = new Dictionary<string, int>();
                for (int level = 1; level <= AnimalCollection.LevelCount(group); level++)
                    levels.TryAdd(LevelKeys.Of(level), -1);
            }
        }
    }

    private Dictionary<string, int> CollectionLevels(AnimalCollection.AnimalKey animal) =>
        animalCollection.totalAnimal[AnimalCollection.GroupName(animal)][AnimalCollection.CategoryName(animal)];

    private static void AddCount(Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>> map,
        AnimalCollection.AnimalKey key, string levelKey, int count)
    {
        if (!map.TryGetValue(key, out var levels))
            map[key] = levels = new Dictionary<string, int>();
        levels[levelKey] = Bounded(levels.GetValueOrDefault(levelKey), count);
    }

    // Counts stop at the most a record may hold instead of wrapping round.
    private static int Bounded(int count, int added) =>
        (int)Math.Min((long)count + added, SaveValidator.MaxAnimalCount);

    // An unreadable text stays in the preferences (it is never overwritten), and a copy beside
    // them (of a repaired one too) survives even a reset, so the progress can be recovered by hand. Gives the log text
    // and the name the player is shown.
    private static (string message, string keptAs) KeepStoredText(string data, string prefix)
    {
        string? folder = Application.PersistentDataPath;
        if (folder == null)
            return ("It stays in the preferences under \"" + SaveDataKey + "\".", PreferencesFileName);
        try
        {
            Directory.CreateDirectory(folder);
            string stamp = LocalClock.Now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string path = Path.Combine(folder, prefix + stamp + ".json");
            for (int n = 2; File.Exists(path); n++)
                path = Path.Combine(folder, prefix + stamp + "-" + n + ".json");
            File.WriteAllText(path, data);
            return ("A copy was kept at " + path + ".", Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ("It stays in the preferences under \"" + SaveDataKey + "\"; no copy could be written (" + e.Message + ").", PreferencesFileName);
        }
    }
}
