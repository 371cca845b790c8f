/*
 * Turns play requests into numbered voices and drives them through raylib. Play hands out an id;
 * an effect starts at once on an alias of a cached sound, while a loop waits in Pending until its
 * WAV bytes have been built and Play or Update finds them ready. Update has to be called
 * regularly: it starts waiting loops, refills music streams and drops finished effects. When no
 * device opens, _silent takes over the voices.
 */
using System.Runtime.InteropServices;
using Paddock.Engine;
using Paddock.Engine.Drawing;
using Raylib_cs;

namespace Paddock.Desktop.Audio;

/// <summary>
/// Plays the synthesised clips through raylib's audio device. Effects are loaded once as sounds and
/// played through aliases so the same clip can overlap itself; looping clips stream as music, built
/// on a worker thread the first time they are asked for. Without a sound device the game plays on
/// silently, keeping voices the way the recording backend does.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Holds one of Alias, Music or Pending at a time: effects get an Alias, loops begin with
    /// Pending and swap it for Music once the stream starts.
    /// </summary>
    private sealed class Voice
    {
        public required string Clip;
        public required AudioChannel Channel;
        public float Volume;
        public bool Loop;
        public Sound? Alias;
        public Music? Music;
        public LoopData? Pending;
    }

    /// <summary>A looping clip's WAV bytes in native memory: a music stream reads them while it plays.</summary>
    private sealed class LoopData
    {
        public Task<byte[]> Wav = null!;
        /// <summary>
        /// Zero until the first voice of the clip starts; later voices reuse the block, so only
        /// Dispose frees it.
        /// </summary>
        public IntPtr Native;
        public int Length;
    }

    private readonly RecordingAudioBackend? _silent;
    private readonly Dictionary<string, Sound> _sounds = new();
    private readonly Dictionary<string, LoopData> _loops = new();
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Clips already warned about. It only limits the log to one warning per name; Play still tries
    /// a listed clip again.
    /// </summary>
    private readonly HashSet<string> _badClips = new();
    /// <summary>
    /// Indexed by the numeric value of AudioChannel, so the channels must be 0 and 1.
    /// </summary>
    private readonly float[] _channelVolumes = [1f, 1f];
    private int _next = 1;

    /// <summary>Silences both channels for this run without touching the volumes the game sets.</summary>
    public bool Muted { get; set; }

    public bool HasDevice => _silent == null;

    private bool _silencedInBackground;

    /// <summary>Silences the whole device while the window is in the background; the voices play on unheard.</summary>
    public bool SilencedInBackground
    {
        get => _silencedInBackground;
        set
        {
            if (value == _silencedInBackground) return;
            _silencedInBackground = value;
            if (_silent == null) Raylib.SetMasterVolume(value ? 0f : 1f);
        }
    }

    public RaylibAudioBackend()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        Log.Warning("No sound device could be opened; the game plays silently.");
        _silent = new RecordingAudioBackend();
    }

    public int Play(string clip, AudioChannel channel, float volume, bool loop)
    {
        if (_silent != null) return _silent.Play(clip, channel, volume, loop);
        int id = _next++;
        var voice = new Voice { Clip = clip, Channel = channel, Volume = volume, Loop = loop };
        if (!KnownClip(clip)) return id; // never playing
        try
        {
            if (loop)
            {
                voice.Pending = LoopFor(clip);
                // Registered before the music exists, so SetVolume and Stop work on a loop that is
                // still being built.
                _voices[id] = voice;
                StartIfReady(voice);
            }
            else
            {
                var sound = SoundFor(clip);
                var alias = Raylib.LoadSoundAlias(sound);
                voice.Alias = alias;
                // Set before playback starts, so no part of it is heard at the alias's default
                // level.
                Raylib.SetSoundVolume(alias, Effective(voice));
                Raylib.PlaySound(alias);
                // Registered last, so an effect that throws leaves no voice and IsPlaying reports
                // false for its id.
                _voices[id] = voice;
            }
        }
        catch (Exception ex)
        {
            if (_badClips.Add(clip)) Log.Warning($"Sound '{clip}' could not be played: {ex.Message}");
        }
        return id;
    }

    private bool KnownClip(string clip)
    {
        if (SoundBank.ClipNames.Contains(clip)) return true;
        if (_badClips.Add(clip)) Log.Warning($"No sound named '{clip}'; it stays silent.");
        return false;
    }

    private Sound SoundFor(string clip)
    {
        if (_sounds.TryGetValue(clip, out var s)) return s;
        var wav = SoundBank.ToWav(SoundBank.Generate(clip));
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        s = Raylib.LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples, so the wave can go at once.
        Raylib.UnloadWave(wave);
        _sounds[clip] = s;
        return s;
    }

    private LoopData LoopFor(string clip)
    {
        if (_loops.TryGetValue(clip, out var data)) return data;
        // Music takes a moment to synthesise: do it off the frame.
        data = new LoopData { Wav = Task.Run(() => SoundBank.ToWav(SoundBank.Generate(clip))) };
        // Storing the data while the task runs makes a second request share it; a failed task
        // stays cached as well.
        _loops[clip] = data;
        return data;
    }

    private void StartIfReady(Voice voice)
    {
        var data = voice.Pending;
        if (data == null || !data.Wav.IsCompleted) return;
        // Cleared before the result is checked, so a failed build isn't looked at again on every
        // Update.
        voice.Pending = null;
        if (!data.Wav.IsCompletedSuccessfully)
        {
            if (_badClips.Add(voice.Clip)) Log.Warning($"Music '{voice.Clip}' could not be made: {data.Wav.Exception?.GetBaseException().Message}");
            return;
        }
        if (data.Native == IntPtr.Zero)
        {
            var bytes = data.Wav.Result;
            // raylib keeps reading this memory after the load call returns, so it must not be
            // moved or collected as a managed array could be.
            data.Native = (IntPtr)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>((void*)data.Native, bytes.Length));
            data.Length = bytes.Length;
            // The native copy is the one the stream reads; the managed one would only double the track.
            data.Wav = Task.FromResult(Array.Empty<byte>());
        }
        Music music;
        // C expects a zero-terminated string, and ToArray leaves the literal's terminator out, so
        // a zero byte is appended. The pin only has to last for the call.
        fixed (byte* ext = ".wav"u8.ToArray().Append((byte)0).ToArray())
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)data.Native, data.Length);
        music.Looping = true;
        Raylib.SetMusicVolume(music, Effective(voice));
        Raylib.PlayMusicStream(music);
        voice.Music = music;
    }

    /// <summary>
    /// A voice at 0.8 on a channel at 0.5 plays at 0.4; a product above 1 is cut to 1.
    /// </summary>
    private float Effective(Voice v) => Muted ? 0f : Math.Clamp(v.Volume * _channelVolumes[(int)v.Channel], 0f, 1f);

    private void Apply(Voice v)
    {
        if (v.Alias is { } a) Raylib.SetSoundVolume(a, Effective(v));
        if (v.Music is { } m) Raylib.SetMusicVolume(m, Effective(v));
    }

    public void SetVolume(int voice, float volume)
    {
        if (_silent != null) { _silent.SetVolume(voice, volume); return; }
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        Apply(v);
    }

    public void Stop(int voice)
    {
        if (_silent != null) { _silent.Stop(voice); return; }
        if (_voices.Remove(voice, out var v)) Release(v);
    }

    /// <summary>
    /// Frees only what belongs to the voice. The shared sound and the native WAV block stay cached
    /// for the next play.
    /// </summary>
    private static void Release(Voice v)
    {
        if (v.Alias is { } a)
        {
            Raylib.StopSound(a);
            Raylib.UnloadSoundAlias(a);
        }
        if (v.Music is { } m)
        {
            Raylib.StopMusicStream(m);
            Raylib.UnloadMusicStream(m);
        }
        v.Alias = null;
        v.Music = null;
    }

    public bool IsPlaying(int voice)
    {
        if (_silent != null) return _silent.IsPlaying(voice);
        if (!_voices.TryGetValue(voice, out var v)) return false;
        // A loop counts as playing from the moment it is requested, even while its music is being
        // built.
        if (v.Loop) return true;
        return v.Alias is { } a && Raylib.IsSoundPlaying(a);
    }

    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        _silent?.SetChannelVolume(channel, volume);
        // Stored without a device too, because GetChannelVolume reads only this array.
        _channelVolumes[(int)channel] = volume;
        if (_silent != null) return;
        foreach (var v in _voices.Values)
            if (v.Channel == channel) Apply(v);
    }

    public float GetChannelVolume(AudioChannel channel) => _channelVolumes[(int)channel];

    public void Update()
    {
        if (_silent != null) { _silent.Update(); return; }
        List<int>? finished = null;
        foreach (var (id, v) in _voices)
        {
            if (v.Pending != null) StartIfReady(v);
            if (v.Music is { } m) Raylib.UpdateMusicStream(m);
            else if (!v.Loop && (v.Alias is not { } a || !Raylib.IsSoundPlaying(a))) (finished ??= new()).Add(id);
        }
        if (finished == null) return;
        foreach (int id in finished)
            if (_voices.Remove(id, out var v)) Release(v);
    }

    public void Dispose()
    {
        if (_silent != null) return;
        // The order matters: aliases share sample data with the sounds, and streams read the
        // native blocks, so voices go first and the device closes last.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        foreach (var l in _loops.Values)
            if (l.Native != IntPtr.Zero) NativeMemory.Free((void*)l.Native);
        _loops.Clear();
        Raylib.CloseAudioDevice();
    }
}
