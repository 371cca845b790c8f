using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Core.Clock;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;

namespace Paddock.Tests.Core;

/// <summary>A headless run for the core managers: in-memory preferences, the shipped data, a fixed clock.</summary>
public sealed class CoreHost : IDisposable
{
    public static readonly DateTime Noon = new(2024, 3, 10, 12, 0, 0);

    public GameHost Host { get; }
    public MemoryPreferences Store { get; }
    public string DataFolder { get; }

    public DateTime Now { get; set; } = Noon;

    /// <param name="keepsFiles">false runs without a data folder, as a host that keeps nothing on disk.</param>
    public CoreHost(string? storedText = null, bool debug = false, bool keepsFiles = true)
    {
        Store = new MemoryPreferences();
        if (storedText != null)
            Store.SetString(PlayDataManager.SaveDataKey, storedText);
        DataFolder = Path.Combine(Path.GetTempPath(), "paddock-core-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost(new GameHostOptions
        {
            Preferences = Store,
            DataDirectory = keepsFiles ? DataFolder : null,
            Flags = debug ? new[] { "--debug" } : Array.Empty<string>(),
        });
        EventManager.UnlistenAll(null);
        GameDataFiles.Directory = Path.Combine(AppContext.BaseDirectory, "data");
        ContentRegistry.RegisterResources();
        LocalClock.Now = () => Now;
    }

    /// <summary>
    /// Null means that nothing has been saved under the key, as opposed to an empty save.
    /// </summary>
    public string? StoredText => Store.HasKey(PlayDataManager.SaveDataKey) ? Store.GetString(PlayDataManager.SaveDataKey) : null;

    /// <summary>A stored text of a sound record, changed by <paramref name="change"/>.</summary>
    public static string StoredRecord(Action<GameData>? change = null)
    {
        var data = new GameData();
        data.userData.isError = false;
        data.userData.tutorialClearStep = 4;
        // The change runs last, so it can override the two values set above.
        change?.Invoke(data);
        return SaveSerializer.ToJson(data);
    }

    public void Dispose()
    {
        EventManager.UnlistenAll(null);
        LocalClock.UseSystemClock();
        // The host ends before its folder is deleted. The folder may not exist, since it is not
        // created here.
        Host.Dispose();
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, true);
    }
}
