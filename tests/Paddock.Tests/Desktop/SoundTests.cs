/*
 * Measures the generated clips as float samples: length, peak level, quiet ends, loop seam, pitch
 * and distinctness, and then checks the bytes of the WAV form. Clips are fetched by name through
 * SoundBank.Generate, and the two name properties feed the theories. Db and EstimatePitch turn
 * samples into figures that can be held against a range.
 */
using Paddock.Desktop.Audio;

namespace Paddock.Tests.Desktop;

public class SoundTests
{
    /// <summary>
    /// xUnit takes each array as the arguments of one test case, so a name added to the bank's list
    /// is tested without a change here.
    /// </summary>
    public static IEnumerable<object[]> EffectNames => SoundBank.EffectNames.Select(name => new object[] { name });

    public static IEnumerable<object[]> MusicNames => SoundBank.MusicNames.Select(name => new object[] { name });

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effect_is_short_loud_enough_unclipped_and_silent_at_both_ends(string name)
    {
        float[] clip = SoundBank.Generate(name);

        double seconds = (double)clip.Length / SoundSynth.SampleRate;
        Assert.InRange(seconds, 0.05, 2.5);
        Assert.All(clip, sample => Assert.True(float.IsFinite(sample)));
        // In amplitude this is a peak of about 0.45 to 0.71, loud enough yet clear of full scale
        // at 1.
        Assert.InRange(Db(SoundSynth.Peak(clip)), -7.0, -3.0);
        // A clip that starts or stops away from zero clicks every time it plays.
        Assert.InRange(Math.Abs(clip[0]), 0, 1e-3);
        Assert.InRange(Math.Abs(clip[^1]), 0, 1e-3);
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_is_quiet_and_wraps_from_its_end_to_its_start_without_a_jump(string name)
    {
        float[] loop = SoundBank.Generate(name);

        Assert.True(SoundBank.IsMusic(name));
        Assert.InRange((double)loop.Length / SoundSynth.SampleRate, 8, 60);
        Assert.All(loop, sample => Assert.True(float.IsFinite(sample)));
        // A peak of about 0.20 to 0.32, so even the loudest music peaks at least 3 dB below the
        // quietest effect.
        Assert.InRange(Db(SoundSynth.Peak(loop)), -14.0, -10.0);
        Assert.InRange(Math.Abs(loop[0]), 0, 0.005);
        // The step across the seam must look like any other step of the music, not a cut.
        double seam = Math.Abs(loop[0] - loop[^1]);
        double typicalStep = 0;
        for (int i = 1; i < loop.Length; i++) typicalStep += Math.Abs(loop[i] - loop[i - 1]);
        typicalStep /= loop.Length - 1;
        // The limit follows the loop's own movement: a mean step of 0.002 allows a seam of 0.008.
        Assert.True(seam <= 4 * typicalStep, $"seam step {seam:F5}, typical step {typicalStep:F5}");
    }

    [Fact]
    public void Combo_sounds_climb_the_pentatonic_scale_from_C5()
    {
        double[] pitches = Enumerable.Range(1, SoundEffects.ComboSteps)
            .Select(combo => EstimatePitch(SoundBank.Generate("SFX_Combo" + combo)))
            .ToArray();

        // C5 is 523.25 Hz and E6, the eighth pentatonic note from there, is 1318.5 Hz. The 3 %
        // margin is about half a semitone: it absorbs the whole-sample period of the estimate but
        // not a neighbouring note.
        Assert.InRange(pitches[0], 523.25 * 0.97, 523.25 * 1.03);
        Assert.InRange(pitches[^1], 1318.5 * 0.97, 1318.5 * 1.03);
        for (int i = 1; i < pitches.Length; i++)
            Assert.True(pitches[i] > pitches[i - 1], $"combo {i + 1} ({pitches[i]:F0} Hz) is not above combo {i} ({pitches[i - 1]:F0} Hz)");
    }

    [Fact]
    public void Every_sound_name_of_the_game_has_a_clip()
    {
        string[] soundList =
        [
            "Lobby", "InGame", "BGM_InGame", "BGM_Lobby", "ingame_destroy", "ingame_flip", "ingame_merge",
            "ingame_damage", "ingame_getAnimal", "result_fail", "result_win", "ui_getGold", "ui_touch",
            "SFX_AnimalLevelUp", "SFX_BuildHouse", "SFX_ClosePop", "SFX_Combo1", "SFX_Combo2", "SFX_Combo3",
            "SFX_Combo4", "SFX_Combo5", "SFX_Combo6", "SFX_Combo7", "SFX_Combo8", "SFX_Fail", "SFX_Flip1",
            "SFX_Flip2", "SFX_GetAnimal", "SFX_GetAnimalTrail", "SFX_GetAnimalUI", "SFX_GetCoin", "SFX_MovePiece",
            "SFX_ObstacleDamage", "SFX_ObstacleDestroy", "SFX_RanchLevelUp", "SFX_ShootingStar", "SFX_ShowPop",
            "SFX_Touch", "SFX_TouchCoin", "SFX_Victory", SoundBank.TitleMusic,
        ];

        // Except leaves the names without a clip, so a failure lists them. Extra clips in the bank
        // are allowed.
        Assert.Empty(soundList.Except(SoundBank.ClipNames));
        Assert.All(["Lobby", "InGame", "BGM_InGame", "BGM_Lobby", SoundBank.TitleMusic], name => Assert.True(SoundBank.IsMusic(name)));
        Assert.False(SoundBank.IsMusic("SFX_Touch"));
    }

    [Fact]
    public void No_two_sound_names_share_a_clip()
    {
        // ToDictionary throws on a repeated key, so this also requires the clip names to be
        // unique.
        var clips = SoundBank.ClipNames.ToDictionary(name => name, SoundBank.Generate);
        var names = clips.Keys.ToList();
        for (int a = 0; a < names.Count; a++)
            for (int b = a + 1; b < names.Count; b++)
                Assert.False(clips[names[a]].AsSpan().SequenceEqual(clips[names[b]]), $"{names[a]} and {names[b]} are the same clip");
    }

    [Fact]
    public void Unknown_clip_name_is_refused()
    {
        // Combo numbers start at 1, which puts 0 just outside the valid names.
        Assert.Throws<ArgumentException>(() => SoundBank.Generate("SFX_Combo0"));
    }

    [Fact]
    public void Wav_is_16_bit_mono_pcm_with_clamped_samples()
    {
        // The last two samples lie beyond full scale, to exercise the clamp in both directions.
        byte[] wav = SoundBank.ToWav([0f, 0.5f, -0.5f, 2f, -2f]);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size field leaves out the first 8 bytes, the tag and the size itself.
        Assert.Equal(wav.Length - 8, BitConverter.ToInt32(wav, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(1, BitConverter.ToInt16(wav, 20)); // PCM
        Assert.Equal(1, BitConverter.ToInt16(wav, 22)); // mono
        Assert.Equal(SoundSynth.SampleRate, BitConverter.ToInt32(wav, 24));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        // Five samples of 2 bytes each; the data follows its size field, from byte 44.
        Assert.Equal(10, BitConverter.ToInt32(wav, 40));
        short[] samples = Enumerable.Range(0, 5).Select(i => BitConverter.ToInt16(wav, 44 + 2 * i)).ToArray();
        // Samples scale by 32767 and are rounded: 0.5 gives 16383.5 and so 16384, where truncation
        // would give 16383. The lower limit is -32767, not short.MinValue.
        Assert.Equal(new short[] { 0, 16384, -16384, short.MaxValue, -short.MaxValue }, samples);
    }

    /// <summary>
    /// Full scale is 0 dB and half of it about -6 dB. Silence gives minus infinity, which fails the
    /// range checks.
    /// </summary>
    private static double Db(double amplitude) => 20 * Math.Log10(amplitude);

    /// <summary>Fundamental by autocorrelation over a window just after the strike.</summary>
    private static double EstimatePitch(float[] clip)
    {
        // The sum reads up to maxLag samples past the window, so a clip must last a little over
        // 0.155 s.
        int start = SoundSynth.Samples(0.05), length = SoundSynth.Samples(0.1);
        // These lags span pitches from 2500 Hz down to 200 Hz, with room on both sides of the
        // combo notes.
        int minLag = SoundSynth.SampleRate / 2500, maxLag = SoundSynth.SampleRate / 200;
        var correlation = new double[maxLag + 1];
        for (int lag = minLag; lag <= maxLag; lag++)
            for (int i = start; i < start + length; i++) correlation[lag] += clip[i] * clip[i + lag];
        // Whole periods repeat at every multiple of the lag; the first peak nearly as strong as the best is the period.
        double best = correlation.Max();
        // The search stays one lag inside both ends because each candidate is compared with its
        // two neighbours.
        int period = Enumerable.Range(minLag + 1, maxLag - minLag - 1).First(lag =>
            correlation[lag] >= 0.9 * best && correlation[lag] >= correlation[lag - 1] && correlation[lag] >= correlation[lag + 1]);
        return (double)SoundSynth.SampleRate / period;
    }
}
