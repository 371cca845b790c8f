/*
 * Stands in for real sound by logging requests in Records and keeping a table of voices that count
 * as playing. Play adds a voice, Stop removes it, and Update ages the one-shots until they expire,
 * so code waiting on IsPlaying moves on only if Update is called.
 */
namespace Paddock.Engine.Sound;

/// <summary>A silent backend that remembers every request (headless runs and tests).</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, (string clip, AudioChannel channel, bool loop, int frames)> _voices = new();
    /// <summary>
    /// Indexed by AudioChannel: Music is 0, Effects is 1.
    /// </summary>
    private readonly float[] _channelVolumes = { 1f, 1f };
    private readonly List<int> _walk = new();
    /// <summary>
    /// Starts at 1 because AudioSource reads voice 0 as none.
    /// </summary>
    private int _next = 1;

    public List<AudioRecord> Records { get; } = new();

    /// <summary>
    /// A null channel matches both. The query is lazy: it reads Records when enumerated, so playing
    /// a clip during the enumeration throws.
    /// </summary>
    public IEnumerable<string> PlayedClips(AudioChannel? channel = null) =>
        Records.Where(r => r.Action == "play" && (channel == null || r.Channel == channel)).Select(r => r.Clip);

    public int Play(string clip, AudioChannel channel, float volume, bool loop)
    {
        Records.Add(new AudioRecord("play", clip, channel, volume, loop));
        int id = _next++;
        _voices[id] = (clip, channel, loop, 0);
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        // A voice that has ended or never existed is ignored and leaves no record.
        if (_voices.TryGetValue(voice, out var v)) Records.Add(new AudioRecord("volume", v.clip, v.channel, volume, v.loop));
    }

    public void Stop(int voice)
    {
        // Stopping twice, or after a one-shot has expired, records nothing more.
        if (_voices.Remove(voice, out var v)) Records.Add(new AudioRecord("stop", v.clip, v.channel, 0, v.loop));
    }

    /// <summary>Looping voices play until stopped; one-shots for one frame.</summary>
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        _channelVolumes[(int)channel] = volume;
        Records.Add(new AudioRecord("channel", "", channel, volume, false));
    }

    public float GetChannelVolume(AudioChannel channel) => _channelVolumes[(int)channel];

    public void Update()
    {
        // A list kept for the walk: a headless frame (benchmarks of a frame's garbage included) makes none here.
        _walk.Clear();
        // The loop writes to and removes from _voices, so it walks a copy of the keys.
        _walk.AddRange(_voices.Keys);
        foreach (var id in _walk)
        {
            var v = _voices[id];
            if (v.loop) continue;
            // A one-shot starts with frames 0; the first Update raises it to 1 and the second
            // removes it.
            if (v.frames >= 1) _voices.Remove(id);
            else _voices[id] = v with { frames = v.frames + 1 };
        }
    }
}
