using static Paddock.Desktop.Audio.SoundSynth;

namespace Paddock.Desktop.Audio;

/// <summary>
/// The three music loops. Each is written bar by bar on a <see cref="MusicTrack"/>: a pentatonic
/// melody over a I-vi-IV-V style progression in C, a soft bass and light percussion.
/// </summary>
public static class MusicLoops
{
    // Well under the effects (about -4 dBFS) so every touch stays audible over the music.
    private const double PeakDb = -12;

    private static readonly Dictionary<string, string[]> ChordTones = new()
    {
        ["C"] = ["C", "E", "G"],
        ["Dm"] = ["D", "F", "A"],
        ["Em"] = ["E", "G", "B"],
        ["F"] = ["F", "A", "C"],
        ["G"] = ["G", "B", "D"],
        ["Am"] = ["A", "C", "E"],
    };

    /// <summary>Slow and dreamy: a plucked melody over a rolling marimba arpeggio.</summary>
    public static float[] Title()
    {
        string[] chords = ["C", "Am", "F", "G", "C", "Am", "F", "G"];
        string[] melody =
        [
            "E5 - G5 - C6 - A5 G5",
            "A5 - - - E5 - C5 -",
            "A5 - C6 - A5 - G5 -",
            "G5 - D5 - E5 - D5 -",
            "E5 - G5 - C6 - D6 -",
            "E6 - D6 C6 A5 - - -",
            "C6 - A5 - G5 - A5 -",
            "G5 - - - D5 - - -",
        ];
        var track = new MusicTrack(88, chords.Length);

        var lead = new MusicTrack(88, chords.Length);
        PlayMelody(lead, melody, hz => Pluck(hz, 1.1, 0.5, 0.6), 0.55);
        EchoWrapped(lead.Samples, lead.StepSeconds * 3, 0.3, 3);
        track.Add(lead, 1);

        PlayArpeggio(track, chords, [0, 1, 2, 3, 2, 1, 2, 1], 2, 4, hz => Marimba(hz, 1.2, 0.5), 0.2);
        PlayBass(track, chords, [(0, 0)], 16, 0.3);
        PlayPattern(track, Shaker(0.06, seed: 101), "..o...o...o...o.", 0.05);
        return Finish(track);
    }

    /// <summary>Bouncy: a marimba tune with oom-pah bass, chord stabs and woody percussion.</summary>
    public static float[] Lobby(bool percussion = true)
    {
        string[] chords = ["C", "G", "Am", "F", "C", "G", "F", "G", "Am", "F", "C", "G", "Am", "F", "G", "G"];
        string[] melody =
        [
            "G5 - E5 G5 A5 - G5 -",
            "D5 - - E5 D5 - - -",
            "E5 - C5 E5 A5 - G5 -",
            "A5 - C6 - A5 - G5 -",
            "G5 - E5 G5 C6 - A5 -",
            "G5 - D5 - G5 - A5 -",
            "A5 - G5 - E5 - D5 -",
            "D5 - E5 - G5 - - -",
            "A5 - - C6 - A5 G5 E5",
            "G5 - - - A5 - - -",
            "E5 - G5 - C6 - D6 -",
            "D6 - C6 - A5 - G5 -",
            "A5 - C6 - E6 - D6 -",
            "C6 - A5 - C6 - D6 -",
            "D6 - - - C6 - A5 -",
            "G5 - - - D5 - E5 -",
        ];
        const double tempo = 104;
        var track = new MusicTrack(tempo, chords.Length);

        var lead = new MusicTrack(tempo, chords.Length);
        PlayMelody(lead, melody, hz => Marimba(hz, 1.0), 0.55);
        EchoWrapped(lead.Samples, lead.StepSeconds * 3, 0.2, 2);
        track.Add(lead, 1);

        PlayStabs(track, chords, [4, 12], 4, hz => Marimba(hz, 0.6, 0.4), 0.12);
        PlayBass(track, chords, [(0, 0), (8, 7)], 6, 0.38);
        if (percussion)
        {
            PlayPattern(track, Thump(0.25), "x.......x.......", 0.3);
            PlayPattern(track, WoodTap(NoteHz("G6"), 0.06, seed: 102, noiseAmount: 0.5), "..x...x...x...x.", 0.06);
            PlayPattern(track, Shaker(0.05, seed: 103), "o.o.x.o.o.o.x.oo", 0.035);
        }
        return Finish(track);
    }

    /// <summary>Light and even, so it does not pull attention from the board: pluck over a marimba pulse.</summary>
    public static float[] InGame(bool percussion = true)
    {
        string[] chords = ["C", "Am", "F", "G", "C", "Am", "Dm", "G", "F", "G", "Em", "Am", "F", "G", "C", "G"];
        string[] melody =
        [
            "E5 - - G5 - - A5 -",
            "G5 - - E5 - - - -",
            "A5 - - C6 - - A5 -",
            "G5 - - D5 - - - -",
            "E5 - - G5 - - C6 -",
            "A5 - - G5 - - E5 -",
            "D5 - - E5 - - A5 -",
            "G5 - - - - - - -",
            "A5 - C6 - D6 - C6 -",
            "D6 - - - C6 - A5 -",
            "G5 - - E5 - - G5 -",
            "A5 - - - E5 - - -",
            "C6 - - A5 - - C6 -",
            "D6 - - C6 - - A5 -",
            "G5 - - E5 - - C5 -",
            "D5 - - - - - - -",
        ];
        const double tempo = 116;
        var track = new MusicTrack(tempo, chords.Length);

        var lead = new MusicTrack(tempo, chords.Length);
        PlayMelody(lead, melody, hz => Pluck(hz, 1.0, 0.55, 0.5), 0.5);
        EchoWrapped(lead.Samples, lead.StepSeconds * 3, 0.25, 3);
        track.Add(lead, 1);

        PlayArpeggio(track, chords, [0, 2, 1, 2, 3, 2, 1, 2], 2, 4, hz => Marimba(hz, 0.8, 0.4), 0.15);
        PlayBass(track, chords, [(0, 0), (8, 0)], 7, 0.32);
        if (percussion)
        {
            PlayPattern(track, Thump(0.25), "x...............", 0.22);
            PlayPattern(track, WoodTap(NoteHz("E6"), 0.06, seed: 104, noiseAmount: 0.5), "....x.......x...", 0.08);
            PlayPattern(track, Shaker(0.05, seed: 105), "..o...o...o...o.", 0.04);
        }
        return Finish(track);
    }

    private static float[] Finish(MusicTrack track)
    {
        NormalizePeak(track.Samples, PeakDb);
        return StartAtQuietestSample(track.Samples, Samples(0.005));
    }

    /// <summary>
    /// The loop is seamless anywhere, but its first sample is where playback starts from silence. Starting
    /// on the quietest sample of the last few milliseconds before the downbeat avoids a tick there.
    /// </summary>
    private static float[] StartAtQuietestSample(float[] loop, int searchSamples)
    {
        int start = 0;
        for (int i = loop.Length - searchSamples; i < loop.Length; i++)
            if (Math.Abs(loop[i]) < Math.Abs(loop[start])) start = i;
        if (start == 0) return loop;
        var rotated = new float[loop.Length];
        Array.Copy(loop, start, rotated, 0, loop.Length - start);
        Array.Copy(loop, 0, rotated, loop.Length - start, start);
        return rotated;
    }

    /// <summary>Each bar is eight eighth-note slots: a note name, or "-" to let the last note ring.</summary>
    private static void PlayMelody(MusicTrack track, string[] bars, Func<double, float[]> instrument, double gain)
    {
        var cache = new Dictionary<int, float[]>();
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] slots = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int slot = 0; slot < slots.Length; slot++)
            {
                if (slots[slot] == "-") continue;
                int midi = NoteToMidi(slots[slot]);
                var sound = Cached(cache, midi, instrument);
                // Notes on the beat a little louder than those between: a gentle pulse.
                double accent = slot % 2 == 0 ? 1.0 : 0.82;
                track.Play(sound, bar * MusicTrack.StepsPerBar + slot * 2, gain * accent);
            }
        }
    }

    /// <summary>Walks the chord's tones (index 3 is the root an octave up, and so on), one note every few steps.</summary>
    private static void PlayArpeggio(MusicTrack track, string[] chords, int[] pattern, int stepsPerNote, int octave,
        Func<double, float[]> instrument, double gain)
    {
        var cache = new Dictionary<int, float[]>();
        for (int bar = 0; bar < chords.Length; bar++)
        {
            int[] voicing = Voicing(chords[bar], octave);
            for (int i = 0; i * stepsPerNote < MusicTrack.StepsPerBar; i++)
            {
                int tone = pattern[i % pattern.Length];
                int midi = voicing[tone % 3] + 12 * (tone / 3);
                double accent = i == 0 ? 1.0 : 0.8;
                track.Play(Cached(cache, midi, instrument), bar * MusicTrack.StepsPerBar + i * stepsPerNote, gain * accent);
            }
        }
    }

    /// <summary>The whole chord struck at the given steps of every bar.</summary>
    private static void PlayStabs(MusicTrack track, string[] chords, int[] steps, int octave,
        Func<double, float[]> instrument, double gain)
    {
        var cache = new Dictionary<int, float[]>();
        for (int bar = 0; bar < chords.Length; bar++)
            foreach (int step in steps)
                foreach (int midi in Voicing(chords[bar], octave))
                    track.Play(Cached(cache, midi, instrument), bar * MusicTrack.StepsPerBar + step, gain);
    }

    /// <summary>Bass notes at (step, semitones above the chord root) in every bar.</summary>
    private static void PlayBass(MusicTrack track, string[] chords, (int Step, int Interval)[] pattern, int lengthSteps,
        double gain)
    {
        var cache = new Dictionary<int, float[]>();
        double seconds = lengthSteps * track.StepSeconds;
        for (int bar = 0; bar < chords.Length; bar++)
        {
            int root = BassRoot(chords[bar]);
            foreach (var (step, interval) in pattern)
            {
                int midi = root + interval;
                // Keep the fifth from climbing out of the bass range.
                if (midi > 52) midi -= 12;
                var sound = Cached(cache, midi, hz => SoftBass(hz, seconds));
                track.Play(sound, bar * MusicTrack.StepsPerBar + step, gain);
            }
        }
    }

    /// <summary>Sixteen characters, one per step of every bar: 'x' a full hit, 'o' a soft one, '.' nothing.</summary>
    private static void PlayPattern(MusicTrack track, float[] hit, string pattern, double gain)
    {
        for (int bar = 0; bar < track.Bars; bar++)
            for (int step = 0; step < pattern.Length; step++)
            {
                double level = pattern[step] switch { 'x' => 1.0, 'o' => 0.55, _ => 0.0 };
                if (level > 0) track.Play(hit, bar * MusicTrack.StepsPerBar + step, gain * level);
            }
    }

    /// <summary>MIDI notes of a chord in close position, starting at its root in the given octave.</summary>
    private static int[] Voicing(string chord, int octave)
    {
        string[] tones = ChordTones[chord];
        var notes = new int[tones.Length];
        for (int i = 0; i < tones.Length; i++)
        {
            notes[i] = NoteToMidi(tones[i] + octave);
            while (i > 0 && notes[i] <= notes[i - 1]) notes[i] += 12;
        }
        return notes;
    }

    /// <summary>The chord's root between E2 and D#3, where a soft bass still reads on small speakers.</summary>
    private static int BassRoot(string chord)
    {
        int pitchClass = NoteToMidi(ChordTones[chord][0] + "0") % 12;
        return 40 + ((pitchClass - 4 + 12) % 12);
    }

    private static float[] Cached(Dictionary<int, float[]> cache, int midi, Func<double, float[]> instrument)
    {
        if (!cache.TryGetValue(midi, out var sound))
        {
            sound = instrument(MidiToHz(midi));
            cache[midi] = sound;
        }
        return sound;
    }
}
