/*
 * Checks SoundManager against the host's record of started clips. PlaySFX only queues a request,
 * which is settled on a later frame, while PlaySFXOverlap and PlayBGM start their sound within the
 * call. Clips are looked up by name in SFXDic and BGMDic, so a test can take a sound away by
 * removing its entry.
 */
using Paddock.Engine;
using Paddock.Game.Services.Sound;
using Paddock.Tests.Widgets;

namespace Paddock.Tests.Services;

public class SoundManagerTests
{
    /// <summary>
    /// With silence both queued touches sound, which gives 2. With a coin sound already playing the
    /// repeat is dropped, which gives 1.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void Requests_of_one_frame_play_together_next_frame_and_repeat_only_while_nothing_sounds(bool somethingPlaying, int touches)
    {
        using var run = new MenusHost();
        var sound = SoundManager.i;
        if (somethingPlaying)
        {
            // Starts at once, so the effects source is already sounding when the queued touches
            // are handled.
            sound.PlaySFXOverlap(SoundList.Sounds.SFX_GetCoin);
            Assert.True(sound.sfxSource.IsPlaying);
        }
        int before = run.EffectsPlayed.Count(c => c == "SFX_Touch");

        sound.PlaySFX(SoundList.Sounds.SFX_Touch);
        sound.PlaySFX(SoundList.Sounds.SFX_Touch);
        // The count is unchanged right after the calls, which shows that the requests wait for a
        // frame.
        Assert.Equal(before, run.EffectsPlayed.Count(c => c == "SFX_Touch"));

        run.Host.StepFrames(2);
        Assert.Equal(touches, run.EffectsPlayed.Count(c => c == "SFX_Touch"));
        Assert.Empty(sound.playingSountList);
    }

    [Fact]
    public void The_playing_music_goes_on_and_after_a_stop_the_same_music_starts_again()
    {
        using var run = new MenusHost();
        var sound = SoundManager.i;
        // Counts starts and not whether music sounds now, so a needless restart of the same clip
        // would show.
        int Starts() => run.Audio.PlayedClips(AudioChannel.Music).Count(c => c == "BGM_Lobby");

        sound.PlayBGM(SoundList.Sounds.BGM_Lobby);
        run.Host.StepFrames(3);
        sound.PlayBGM(SoundList.Sounds.BGM_Lobby);
        Assert.Equal(1, Starts());

        // The source may still carry the stopped clip's name, so a request must be skipped only
        // while that music is really playing.
        sound.StopBGM();
        sound.PlayBGM(SoundList.Sounds.BGM_Lobby);
        Assert.Equal(2, Starts());

        sound.PlayBGM(SoundList.Sounds.BGM_InGame);
        Assert.Equal("BGM_InGame", sound.bgmSource.Clip);
        Assert.True(sound.bgmSource.IsPlaying);
    }

    [Fact]
    public void A_sound_without_a_clip_is_logged_once_and_plays_nothing()
    {
        using var run = new MenusHost();
        var sound = SoundManager.i;
        // Without their entries these sounds have no clip to find, though their names are still in
        // the list.
        sound.SFXDic.Remove("SFX_Victory");
        sound.BGMDic.Remove("BGM_Lobby");

        sound.PlaySFX(SoundList.Sounds.SFX_Victory);
        sound.PlaySFX(SoundList.Sounds.SFX_Victory);
        sound.PlaySFXOverlap(SoundList.Sounds.SFX_Victory);
        sound.PlayBGM(SoundList.Sounds.BGM_Lobby);
        run.Host.StepFrames(2);

        Assert.DoesNotContain("SFX_Victory", run.Audio.PlayedClips());
        Assert.DoesNotContain("BGM_Lobby", run.Audio.PlayedClips());
        // Three requests by two different routes leave a single line, so the warning is kept per
        // sound and not per call.
        Assert.Equal(1, Log.Count("No sound clip for 'SFX_Victory'"));
        Assert.Equal(1, Log.Count("No sound clip for 'BGM_Lobby'"));
    }

    [Fact]
    public void Every_sound_of_the_list_has_a_clip_on_its_own_channel()
    {
        using var run = new MenusHost();
        var sound = SoundManager.i;
        // The exclusive or fails for a name found in both tables as well as for one found in
        // neither. The name is the failure message.
        foreach (var name in Enum.GetNames<SoundList.Sounds>())
            Assert.True(sound.SFXDic.ContainsKey(name) ^ sound.BGMDic.ContainsKey(name), name);
        Assert.All(sound.BGMDic, pair => Assert.Equal(pair.Key, pair.Value));
    }

    [Fact]
    public void Fading_effects_reaches_silence_in_half_a_second()
    {
        using var run = new MenusHost();
        SoundManager.i.FadeSFX(false);
        // Halfway through, the wide range only asks that the fade is under way, whatever its
        // curve. The next step brings the total to 0.55 s, just past the end, where the volume
        // must be exactly 0.
        run.Host.StepSeconds(0.25f);
        Assert.InRange(run.Audio.GetChannelVolume(AudioChannel.Effects), 0.05f, 0.95f);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(0f, run.Audio.GetChannelVolume(AudioChannel.Effects));
    }
}
