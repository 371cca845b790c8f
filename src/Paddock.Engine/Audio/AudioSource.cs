/*
 * Ties one backend voice to a component's lifetime: it may start with the component, takes volume
 * and mute changes in each late update, and stops on destruction.
 */
namespace Paddock.Engine;

/// <summary>A clip player on an object: music or effects, with its own volume.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Zero means no voice is held; a clip that ends by itself leaves its handle here until Stop or
    /// Play.
    /// </summary>
    private int _voice;
    private float _sentVolume = -1f;

    public string? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }
    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    public bool IsPlaying => _voice != 0 && Audio.Backend.IsPlaying(_voice);

    private float Effective => Mute ? 0f : Math.Clamp(Volume, 0f, 1f);

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        // Comes before the clip check, so playing an empty clip still silences the current voice.
        Stop();
        if (string.IsNullOrEmpty(Clip)) return;
        _sentVolume = Effective;
        _voice = Audio.Backend.Play(Clip, Channel, _sentVolume, Loop);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        Audio.Backend.Stop(_voice);
        _voice = 0;
    }

    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        if (Mute) return;
        // The returned handle is not kept, so Stop and later Volume or Mute changes miss this
        // sound; 0.5 scaled by 3 plays at 1.
        Audio.Backend.Play(clip, Channel, Math.Clamp(Volume * volumeScale, 0f, 1f), false);
    }

    protected internal override void LateUpdate()
    {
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
