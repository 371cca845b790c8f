using System.Collections;
using Paddock.Engine;
using Paddock.Game.Core.Startup;

namespace Paddock.Game.Services.Sound;

/// <summary>
/// One looping music channel and one effects channel. Effects asked for during a frame are played
/// together on the next frame.
/// </summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>The preferences that keep music and effects on (1) or off (0).</summary>
    public const string MusicKey = "BGM_ON", SoundKey = "SFX_ON";

    private static SoundManager? _instance;

    public static SoundManager i => SingletonRule.Get(ref _instance, () => Resources.Load("SoundManager"), true);

    /// <summary>Set by the host's --mute: both channels stay silent whatever the settings say.</summary>
    public static bool masterMute;

    public StringToAudioClip SFXDic = new();
    public StringToAudioClip BGMDic = new();
    public AudioSource bgmSource = null!;
    public AudioSource sfxSource = null!;
    public List<string> playingSountList = new();

    private readonly HashSet<string> _missingLogged = new();
    private int _lastRequestFrame = -1;
    private float _lastRequestTime = float.NegativeInfinity;

    /// <summary>How long after an effect a popup that pops in counts as the answer to the same press.</summary>
    public const float PressEchoSeconds = 0.15f;

    /// <summary>True when an effect was asked for during this frame (a click that made its own sound).</summary>
    public bool RequestedThisFrame => _lastRequestFrame == Time.FrameCount;

    /// <summary>
    /// True when an effect was asked for this frame or just before, in real time: a popup opened by a press
    /// pops in a frame or two after it, and the press has already sounded.
    /// </summary>
    public bool RequestedJustNow => RequestedThisFrame || Time.UnscaledTimeSinceStart - _lastRequestTime < PressEchoSeconds;

    private void Requested()
    {
        _lastRequestFrame = Time.FrameCount;
        _lastRequestTime = Time.UnscaledTimeSinceStart;
    }

    protected override void Awake()
    {
        bgmSource = GameObject.AddComponent<AudioSource>();
        bgmSource.Channel = AudioChannel.Music;
        bgmSource.Loop = true;
        sfxSource = GameObject.AddComponent<AudioSource>();
        sfxSource.Channel = AudioChannel.Effects;
        if (SFXDic.Count == 0 && BGMDic.Count == 0) SoundContent.Fill(SFXDic, BGMDic);
    }

    public void PlayBGM(SoundList.Sounds name)
    {
        var key = name.ToString();
        if (bgmSource.Clip == key && bgmSource.IsPlaying) return;
        if (!BGMDic.TryGetValue(key, out var clip))
        {
            Missing(key);
            return;
        }
        bgmSource.Stop();
        bgmSource.Clip = clip;
        bgmSource.Play();
    }

    public void StopBGM() => bgmSource.Stop();

    public void PlaySFX(SoundList.Sounds name)
    {
        Requested();
        var key = name.ToString();
        if (!SFXDic.ContainsKey(key))
        {
            Missing(key);
            return;
        }
        if (!sfxSource.IsPlaying) playingSountList.Add(key);
        else if (!playingSountList.Contains(key)) playingSountList.Add(key);
        StartCoroutine(PlayBatch());
    }

    private IEnumerator PlayBatch()
    {
        yield return null;
        foreach (var key in playingSountList) sfxSource.PlayOneShot(SFXDic[key]);
        playingSountList = new List<string>();
    }

    public void PlaySFXOverlap(SoundList.Sounds name)
    {
        Requested();
        var key = name.ToString();
        if (!SFXDic.TryGetValue(key, out var clip))
        {
            Missing(key);
            return;
        }
        sfxSource.Stop();
        sfxSource.PlayOneShot(clip);
    }

    public void ResetPlayingSFX() => playingSountList = new List<string>();

    public void FadeSFX(bool isSoundOn)
    {
        float from = Audio.Backend.GetChannelVolume(AudioChannel.Effects);
        Tweens.Float(from, isSoundOn && !masterMute ? 1f : 0f, 0.5f, v => Audio.SetChannelVolume(AudioChannel.Effects, v))
            .SetTarget(GameObject);
    }

    public void SetBGMVolume(bool isOn) => Audio.SetChannelVolume(AudioChannel.Music, isOn && !masterMute ? 1f : 0f);

    public void SetSFXVolume(bool isOn) => Audio.SetChannelVolume(AudioChannel.Effects, isOn && !masterMute ? 1f : 0f);

    /// <summary>A data error of the clip dictionaries: said once per name, then the request is simply dropped.</summary>
    private void Missing(string key)
    {
        if (_missingLogged.Add(key)) Log.Error("No sound clip for '" + key + "'; it plays nothing.");
    }
}
