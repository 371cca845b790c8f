/*
 * Plays music and effects through two sources created in Awake, each tied to its own volume
 * channel. PlayBGM switches tracks at once, while PlaySFX collects clip names in a shared list
 * that PlayBatch empties a frame later.
 */
using System.Collections;
using Paddock.Engine;

namespace Paddock.Game;

/// <summary>
/// One looping music channel and one effects channel. Effects asked for during a frame are played
/// together on the next frame.
/// </summary>
public sealed class SoundManager : Behaviour
{
    private static SoundManager? _instance;

    public static SoundManager i => SingletonRule.Get(ref _instance, () => Resources.Load("SoundManager"), true);

    /// <summary>Set by the host's --mute: both channels stay silent whatever the settings say.</summary>
    public static bool masterMute;

    public AudioSource bgmSource = null!;
    public AudioSource sfxSource = null!;
    public List<string> playingSountList = new();

    protected override void Awake()
    {
        bgmSource = GameObject.AddComponent<AudioSource>();
        bgmSource.Channel = AudioChannel.Music;
        bgmSource.Loop = true;
        sfxSource = GameObject.AddComponent<AudioSource>();
        sfxSource.Channel = AudioChannel.Effects;
    }

    public void PlayBGM(SoundList.Sounds name)
    {
        var clip = name.ToString();
        // Asking for the track already running must not restart it from the beginning.
        if (bgmSource.Clip == clip && bgmSource.IsPlaying) return;
        bgmSource.Stop();
        bgmSource.Clip = clip;
        bgmSource.Play();
    }

    public void StopBGM() => bgmSource.Stop();

    public void PlaySFX(SoundList.Sounds name)
    {
        var clip = name.ToString();
        // While the channel is silent, repeats are kept, so one clip asked for twice is queued
        // twice; once it sounds, a clip already waiting is not added again.
        if (!sfxSource.IsPlaying) playingSountList.Add(clip);
        else if (!playingSountList.Contains(clip)) playingSountList.Add(clip);
        // Each request starts a coroutine, but the first to resume plays the whole list and
        // empties it, so the others find nothing.
        StartCoroutine(PlayBatch());
    }

    private IEnumerator PlayBatch()
    {
        yield return null;
        foreach (var clip in playingSountList) sfxSource.PlayOneShot(clip);
        playingSountList = new List<string>();
    }

    /// <summary>
    /// Skips the list and plays at once, leaving waiting clips in place.
    /// </summary>
    public void PlaySFXOverlap(SoundList.Sounds name)
    {
        sfxSource.Stop();
        sfxSource.PlayOneShot(name.ToString());
    }

    public void ResetPlayingSFX() => playingSountList = new List<string>();

    public void FadeSFX(bool isSoundOn)
    {
        float from = Audio.Backend.GetChannelVolume(AudioChannel.Effects);
        // The fade starts at the present volume: from 0.4, turning sound on covers 0.4 to 1 in
        // half a second.
        Tweens.Float(from, isSoundOn && !masterMute ? 1f : 0f, 0.5f, v => Audio.SetChannelVolume(AudioChannel.Effects, v))
            .SetTarget(GameObject);
    }

    public void SetBGMVolume(bool isOn) => Audio.SetChannelVolume(AudioChannel.Music, isOn && !masterMute ? 1f : 0f);

    public void SetSFXVolume(bool isOn) => Audio.SetChannelVolume(AudioChannel.Effects, isOn && !masterMute ? 1f : 0f);
}
