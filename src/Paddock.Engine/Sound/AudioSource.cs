/*
 * Plays one main clip and any number of overlapping one-shots through the host's audio backend,
 * keeping only the voice numbers the backend returns. Play starts the main clip, and LateUpdate
 * then passes on changes of Volume or Mute while that voice is held. One-shots are tracked only so
 * that IsPlaying can count them and Stop can end them.
 */
namespace Paddock.Engine.Sound;

/// <summary>A clip player on an object: music or effects, with its own volume.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Zero means no main voice, so a backend must not hand out 0.
    /// </summary>
    private int _voice;
    private readonly List<int> _oneShots = new();
    private float _sentVolume = -1f;

    public string? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }
    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    /// <summary>The clip or any one-shot of this source is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            // Finished one-shots are dropped here and in Stop, so this getter also changes the
            // list.
            _oneShots.RemoveAll(v => !Audio.Backend.IsPlaying(v));
            return (_voice != 0 && Audio.Backend.IsPlaying(_voice)) || _oneShots.Count > 0;
        }
    }

    private float Effective => Mute ? 0f : Math.Clamp(Volume, 0f, 1f);

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        // Restarts rather than layers: the old clip and all one-shots are cut, even when Clip is
        // empty and nothing new starts.
        Stop();
        if (string.IsNullOrEmpty(Clip)) return;
        _sentVolume = Effective;
        _voice = Audio.Backend.Play(Clip, Channel, _sentVolume, Loop);
    }

    public void Stop()
    {
        foreach (var v in _oneShots) Audio.Backend.Stop(v);
        _oneShots.Clear();
        if (_voice == 0) return;
        Audio.Backend.Stop(_voice);
        _voice = 0;
    }

    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        if (Mute) return;
        // The volume is fixed at the start; later changes of Volume or Mute don't reach a
        // one-shot.
        _oneShots.Add(Audio.Backend.Play(clip, Channel, Math.Clamp(Volume * volumeScale, 0f, 1f), false));
    }

    protected internal override void LateUpdate()
    {
        // A muted clip keeps running at volume 0, so unmuting is heard from its current position.
        if (_voice == 0) return;
        float v = Effective;
        if (Math.Abs(v - _sentVolume) > 0.0001f)
        {
            _sentVolume = v;
            Audio.Backend.SetVolume(_voice, v);
        }
    }

    protected internal override void OnDestroy() => Stop();
}
