namespace Paddock.Desktop.Audio;

/// <summary>
/// Every clip of the game by its sound name, generated on request (nothing is read from disk).
/// Effects take a few milliseconds each; a music loop takes longer, so callers should generate
/// music only when it is first played.
/// </summary>
public static class SoundBank
{
    public const string TitleMusic = "BGM_Title";

    // "Lobby" and "InGame" are older names of the lobby and level music, still in the sound list:
    // they play the same tunes unplugged (no percussion), so every name has a clip of its own.
    private static readonly Dictionary<string, Func<float[]>> Music = new()
    {
        [TitleMusic] = MusicLoops.Title,
        ["BGM_Lobby"] = () => MusicLoops.Lobby(),
        ["Lobby"] = () => MusicLoops.Lobby(percussion: false),
        ["BGM_InGame"] = () => MusicLoops.InGame(),
        ["InGame"] = () => MusicLoops.InGame(percussion: false),
    };

    public static IReadOnlyCollection<string> EffectNames { get; } = [.. SoundEffects.Recipes.Keys];

    public static IReadOnlyCollection<string> MusicNames { get; } = [.. Music.Keys];

    public static IReadOnlyCollection<string> ClipNames { get; } = [.. SoundEffects.Recipes.Keys, .. Music.Keys];

    /// <summary>True for the looping music clips, which belong on the music channel.</summary>
    public static bool IsMusic(string clipName) => Music.ContainsKey(clipName);

    /// <summary>The clip's samples: mono, <see cref="SoundSynth.SampleRate"/> Hz, -1..1. A fresh array on every call.</summary>
    public static float[] Generate(string clipName)
    {
        if (SoundEffects.Recipes.TryGetValue(clipName, out var effect)) return effect();
        if (Music.TryGetValue(clipName, out var music)) return music();
        throw new ArgumentException($"No sound named '{clipName}'.", nameof(clipName));
    }

    /// <summary>A 16-bit PCM mono WAV file in memory, for loaders that take file bytes.</summary>
    public static byte[] ToWav(float[] samples)
    {
        const int bytesPerSample = 2;
        int dataBytes = samples.Length * bytesPerSample;
        using var stream = new MemoryStream(44 + dataBytes);
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // mono
        writer.Write(SoundSynth.SampleRate);
        writer.Write(SoundSynth.SampleRate * bytesPerSample);
        writer.Write((short)bytesPerSample);
        writer.Write((short)(8 * bytesPerSample));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (float sample in samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>Debug aid: writes every clip as "name.wav" into <paramref name="folder"/>.</summary>
    public static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (string name in ClipNames)
            File.WriteAllBytes(Path.Combine(folder, name + ".wav"), ToWav(Generate(name)));
    }
}
