/*
 * Synthesises the short effects by layering tones, taps and filtered noise into one buffer each.
 * SoundBank looks a clip name up in Recipes and calls the function found there, which starts from
 * Silence, mixes its layers in at offsets given in seconds, sometimes filters or echoes the whole,
 * and ends in Finish. Because Finish sets the peak, the gains inside a recipe decide the balance
 * between layers, not the loudness of the clip. The recipes share no mutable state, and the seeds
 * for noise and taps are fixed numbers.
 */
using static Paddock.Desktop.Audio.SoundSynth;

namespace Paddock.Desktop.Audio;

/// <summary>
/// Recipes for the short effects. All pitches come from C major pentatonic so effects that overlap
/// (a combo over a coin over a tap) stay in tune with each other and with the music.
/// </summary>
public static class SoundEffects
{
    // Effects sit well above the music (-12 dBFS); gentle ones a little lower than rewards.
    private const double RewardPeakDb = -3.5;
    /// <summary>
    /// As a share of full scale the three peaks are about 0.67, 0.60 and 0.50; here 10^(-4.5 / 20)
    /// is 0.596.
    /// </summary>
    private const double NormalPeakDb = -4.5;
    private const double SoftPeakDb = -6.0;

    /// <summary>
    /// The highest combo with a clip. SFX_Combo9 isn't in Recipes, so Generate throws for it; a
    /// caller that counts further has to cap the number.
    /// </summary>
    public const int ComboSteps = 8;

    /// <summary>
    /// The keys are the public clip names: SoundBank builds EffectNames and ClipNames from them. It
    /// also looks here before the music, so a key shared with a music loop would hide that loop.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<float[]>> Recipes = BuildRecipes();

    /// <summary>
    /// Only stores functions; nothing is synthesised until one is called. The parameterised recipes
    /// give two names the same shape with different notes, seeds or filter pitch.
    /// </summary>
    private static Dictionary<string, Func<float[]>> BuildRecipes()
    {
        var recipes = new Dictionary<string, Func<float[]>>
        {
            ["SFX_Touch"] = () => Touch("G5", "C6"),
            ["ui_touch"] = () => Touch("A5", "E6"),
            ["SFX_ClosePop"] = ClosePop,
            ["SFX_ShowPop"] = ShowPop,
            ["SFX_Flip1"] = () => Flip(1800, "E5", 2),
            ["ingame_flip"] = () => Flip(2300, "G5", 18),
            ["SFX_Flip2"] = FlipBack,
            ["SFX_MovePiece"] = MovePiece,
            ["ingame_merge"] = Merge,
            ["SFX_ObstacleDamage"] = () => ObstacleDamage("E4", "A4"),
            ["ingame_damage"] = () => ObstacleDamage("D4", "G4"),
            ["SFX_ObstacleDestroy"] = () => ObstacleDestroy(["A4", "E4", "C4"], 12),
            ["ingame_destroy"] = () => ObstacleDestroy(["G4", "D4", "A3"], 20),
            ["SFX_BuildHouse"] = BuildHouse,
            ["SFX_GetAnimal"] = GetAnimal,
            ["ingame_getAnimal"] = AnimalSetsOff,
            ["SFX_GetAnimalTrail"] = GetAnimalTrail,
            ["SFX_GetAnimalUI"] = GetAnimalUI,
            ["SFX_GetCoin"] = () => GetCoin("G6", "C7"),
            ["ui_getGold"] = () => GetCoin("E6", "A6"),
            ["SFX_TouchCoin"] = TouchCoin,
            ["SFX_AnimalLevelUp"] = AnimalLevelUp,
            ["SFX_RanchLevelUp"] = RanchLevelUp,
            ["SFX_ShootingStar"] = ShootingStar,
            ["SFX_Victory"] = () => Victory(["G5", "C6", "E6"], "G6"),
            ["result_win"] = () => Victory(["C6", "E6", "G6"], "C7"),
            ["SFX_Fail"] = () => Fail(["E5", "D5", "C5", "A4"], "A3"),
            ["result_fail"] = () => Fail(["D5", "C5", "A4", "G4"], "G3"),
        };
        for (int combo = 1; combo <= ComboSteps; combo++)
        {
            // Each lambda needs its own variable. The loop has a single combo, which is 9 by the
            // time a recipe runs, so capturing it would give all eight clips the same pitch.
            int step = combo;
            recipes["SFX_Combo" + combo] = () => Combo(step);
        }
        return recipes;
    }

    /// <summary>Frequency of a pentatonic degree counted from C5.</summary>
    private static double Degree(int degree) => MidiToHz(Pentatonic(degree));

    /// <summary>
    /// Works in place and returns the same array. The fade comes first because it can lower the
    /// peak; normalising afterwards brings the faded result to peakDb. The 1 ms fade-in and the
    /// fade-out keep the ends from clicking.
    /// </summary>
    private static float[] Finish(float[] buffer, double peakDb, double fadeOutSeconds = 0.02)
    {
        FadeEdges(buffer, 0.001, fadeOutSeconds);
        NormalizePeak(buffer, peakDb);
        return buffer;
    }

    private static float[] Touch(string tap, string tone)
    {
        var buffer = Silence(0.16);
        Mix(buffer, WoodTap(NoteHz(tap), 0.09, seed: 1), 0, 0.8);
        Mix(buffer, Marimba(NoteHz(tone), 0.15, brightness: 0.5), 0, 0.45);
        return Finish(buffer, SoftPeakDb);
    }

    /// <summary>
    /// The pitch falls from G5 to C5, the reverse of ShowPop's rise. The second note starts at 0.06
    /// s and lasts 0.28 s, so it ends exactly with the 0.34 s buffer; moving it later needs a
    /// longer buffer.
    /// </summary>
    private static float[] ClosePop()
    {
        var buffer = Silence(0.34);
        Mix(buffer, Marimba(NoteHz("G5"), 0.26, 0.6), 0, 0.8);
        Mix(buffer, Marimba(NoteHz("C5"), 0.28, 0.6), Samples(0.06), 0.8);
        LowPass(buffer, 4500);
        return Finish(buffer, SoftPeakDb);
    }

    /// <summary>
    /// The glide from C5 to G5 leads into the marimba G5, which enters at 0.045 s, before the 0.07
    /// s glide is over, so the two join without a gap.
    /// </summary>
    private static float[] ShowPop()
    {
        var buffer = Silence(0.32);
        Mix(buffer, Glide(NoteHz("C5"), NoteHz("G5"), 0.07, attack: 0.004), 0, 0.45);
        Mix(buffer, Marimba(NoteHz("G5"), 0.26), Samples(0.045), 0.8);
        Mix(buffer, Marimba(NoteHz("D6"), 0.2, 0.4), Samples(0.045), 0.25);
        return Finish(buffer, NormalPeakDb);
    }

    private static float[] Flip(double swishHz, string tap, int seed)
    {
        var buffer = Silence(0.16);
        var swish = Noise(0.11, seed: seed);
        BandPass(swish, swishHz, 0.9);
        LowPass(swish, 4000);
        // Half a sine wave serves as the envelope: 0 at the start, 1 in the middle and back near 0
        // at the end, so the swish swells and fades without an edge.
        for (int i = 0; i < swish.Length; i++)
        {
            double progress = (double)i / swish.Length;
            swish[i] *= (float)Math.Sin(Math.PI * progress);
        }
        Mix(buffer, swish, 0, 0.5);
        Mix(buffer, WoodTap(NoteHz(tap), 0.09, seed: seed + 1), Samples(0.05), 0.7);
        return Finish(buffer, SoftPeakDb);
    }

    private static float[] FlipBack()
    {
        var buffer = Silence(0.3);
        Mix(buffer, WoodTap(NoteHz("G5"), 0.09, seed: 4), 0, 0.7);
        Mix(buffer, WoodTap(NoteHz("D5"), 0.1, seed: 5), Samples(0.08), 0.7);
        Mix(buffer, Marimba(NoteHz("C5"), 0.2, 0.3), Samples(0.08), 0.35);
        return Finish(buffer, SoftPeakDb);
    }

    private static float[] MovePiece()
    {
        var buffer = Silence(0.1);
        Mix(buffer, WoodTap(NoteHz("C6"), 0.09, seed: 6, noiseAmount: 0.25), 0);
        return Finish(buffer, SoftPeakDb);
    }

    /// <summary>
    /// Expects step from 1 to ComboSteps. The pitch comes from Degree(step - 1), and the shimmer
    /// gain grows from 0.09 at combo 1 to 0.30 at combo 8.
    /// </summary>
    private static float[] Combo(int step)
    {
        // Combo 1 is C5 and each further combo climbs one pentatonic step, up to E6 at combo 8.
        double hz = Degree(step - 1);
        var buffer = Silence(0.8);
        Mix(buffer, Marimba(hz, 0.5), 0, 0.8);
        // Higher combos shimmer more, an octave above, so the climb also feels brighter.
        Mix(buffer, Marimba(hz * 2, 0.3, 0.5), Samples(0.015), 0.06 + 0.03 * step);
        Echo(buffer, 0.09, 0.25, 3);
        return Finish(buffer, NormalPeakDb);
    }

    private static float[] Merge()
    {
        var buffer = Silence(0.5);
        Mix(buffer, Marimba(NoteHz("E5"), 0.3), 0, 0.7);
        Mix(buffer, Marimba(NoteHz("A5"), 0.4), Samples(0.06), 0.8);
        return Finish(buffer, NormalPeakDb);
    }

    private static float[] ObstacleDamage(string low, string high)
    {
        var buffer = Silence(0.18);
        Mix(buffer, WoodTap(NoteHz(low), 0.16, seed: 7, noiseAmount: 0.5), 0);
        Mix(buffer, WoodTap(NoteHz(high), 0.1, seed: 8), Samples(0.012), 0.4);
        return Finish(buffer, NormalPeakDb);
    }

    /// <summary>
    /// Needs at least three knocks; the third is used twice, for the last tap and for the marimba
    /// that starts with it at 0.07 s. The seeds count up to the given one: 12 gives 9, 10 and 11 to
    /// the taps and 12 to the crumble.
    /// </summary>
    private static float[] ObstacleDestroy(string[] knocks, int seed)
    {
        var buffer = Silence(0.55);
        // A few knocks close together read as a crack, then a low wooden note as the rock gives way.
        Mix(buffer, WoodTap(NoteHz(knocks[0]), 0.12, seed: seed - 3, noiseAmount: 0.6), 0);
        Mix(buffer, WoodTap(NoteHz(knocks[1]), 0.12, seed: seed - 2, noiseAmount: 0.6), Samples(0.035), 0.85);
        Mix(buffer, WoodTap(NoteHz(knocks[2]), 0.14, seed: seed - 1, noiseAmount: 0.6), Samples(0.07), 0.75);
        var crumble = Noise(0.25, seed: seed);
        // Three passes: a single one-pole still lets through a hiss that sounds harsh.
        for (int pass = 0; pass < 3; pass++) LowPass(crumble, 1800);
        for (int i = 0; i < crumble.Length; i++)
            crumble[i] *= (float)Percussive((double)i / SampleRate, 0.01, 0.05);
        Mix(buffer, crumble, Samples(0.02), 1.2);
        Mix(buffer, Marimba(NoteHz(knocks[2]), 0.45, 0.4), Samples(0.07), 0.5);
        return Finish(buffer, NormalPeakDb);
    }

    private static float[] BuildHouse()
    {
        var buffer = Silence(1.1);
        Mix(buffer, WoodTap(NoteHz("G4"), 0.12, seed: 13, noiseAmount: 0.5), 0, 0.7);
        Mix(buffer, WoodTap(NoteHz("G4"), 0.12, seed: 14, noiseAmount: 0.5), Samples(0.14), 0.7);
        string[] chord = ["C5", "E5", "G5"];
        for (int i = 0; i < chord.Length; i++)
            Mix(buffer, Marimba(NoteHz(chord[i]), 0.6), Samples(0.3 + 0.025 * i), 0.45);
        Mix(buffer, Bell(NoteHz("C6"), 0.5, ratio: 2, index: 1.2), Samples(0.36), 0.25);
        Echo(buffer, 0.11, 0.25, 3);
        return Finish(buffer, NormalPeakDb);
    }

    /// <summary>
    /// Notes start every 0.07 s, and the marimba at 0.21 s is the fourth step of that same rhythm.
    /// Changing the spacing means changing 0.21 too.
    /// </summary>
    private static float[] GetAnimal()
    {
        var buffer = Silence(0.75);
        string[] notes = ["C5", "E5", "G5"];
        for (int i = 0; i < notes.Length; i++)
            Mix(buffer, Pluck(NoteHz(notes[i]), 0.35, 0.6, 0.3), Samples(0.07 * i), 0.55);
        Mix(buffer, Marimba(NoteHz("C6"), 0.4), Samples(0.21), 0.6);
        Echo(buffer, 0.1, 0.2, 2);
        return Finish(buffer, NormalPeakDb);
    }

    private static float[] AnimalSetsOff()
    {
        var buffer = Silence(0.45);
        Mix(buffer, Pluck(NoteHz("G5"), 0.2, 0.6, 0.2), 0, 0.7);
        Mix(buffer, Pluck(NoteHz("C6"), 0.3, 0.6, 0.25), Samples(0.08), 0.7);
        return Finish(buffer, NormalPeakDb);
    }

    private static float[] GetAnimalTrail()
    {
        var buffer = Silence(0.65);
        var air = Noise(0.5, seed: 15);
        BandPass(air, 2500, 0.8);
        // A soft breath, not a hiss.
        LowPass(air, 3500);
        LowPass(air, 3500);
        // The index divided by SampleRate is the time in seconds. The first two times add up to
        // the 0.5 s of noise, which is also the last argument, so a change of length touches all
        // of them.
        for (int i = 0; i < air.Length; i++)
            air[i] *= (float)Adsr((double)i / SampleRate, 0.15, 0.35, 0, 0.001, 0.5);
        Mix(buffer, air, 0, 0.5);
        Mix(buffer, Glide(NoteHz("C5"), NoteHz("C6"), 0.45, attack: 0.1), 0, 0.3);
        Mix(buffer, Bell(NoteHz("G6"), 0.3, ratio: 2, index: 1), Samples(0.12), 0.12);
        Mix(buffer, Bell(NoteHz("C7"), 0.3, ratio: 2, index: 1), Samples(0.24), 0.1);
        return Finish(buffer, SoftPeakDb);
    }

    private static float[] GetAnimalUI()
    {
        var buffer = Silence(0.55);
        Mix(buffer, Bell(NoteHz("C6"), 0.45, ratio: 2, index: 1.5), 0, 0.6);
        Mix(buffer, Bell(NoteHz("G6"), 0.45, ratio: 2, index: 1.2), Samples(0.05), 0.45);
        return Finish(buffer, NormalPeakDb);
    }

    private static float[] GetCoin(string first, string second)
    {
        // The classic two-step coin "ding", kept in key.
        var buffer = Silence(0.55);
        Mix(buffer, Bell(NoteHz(first), 0.1, ratio: 2, index: 1.2, tau: 0.08), 0, 0.6);
        Mix(buffer, Bell(NoteHz(second), 0.45, ratio: 2, index: 1.2, tau: 0.2), Samples(0.075), 0.7);
        return Finish(buffer, RewardPeakDb);
    }

    private static float[] TouchCoin()
    {
        var buffer = Silence(0.32);
        Mix(buffer, WoodTap(NoteHz("C6"), 0.06, seed: 16), 0, 0.4);
        Mix(buffer, Bell(NoteHz("E6"), 0.3, ratio: 2, index: 1.4, tau: 0.12), 0, 0.7);
        return Finish(buffer, NormalPeakDb);
    }

    /// <summary>
    /// Five notes in 0.06 s steps start between 0 and 0.24 s; the bell at 0.3 s takes the sixth
    /// step.
    /// </summary>
    private static float[] AnimalLevelUp()
    {
        var buffer = Silence(1.05);
        string[] notes = ["C5", "E5", "G5", "C6", "E6"];
        for (int i = 0; i < notes.Length; i++)
            Mix(buffer, Marimba(NoteHz(notes[i]), 0.45), Samples(0.06 * i), 0.5);
        Mix(buffer, Bell(NoteHz("C7"), 0.5, ratio: 2, index: 1.2), Samples(0.3), 0.3);
        Echo(buffer, 0.12, 0.25, 3);
        return Finish(buffer, RewardPeakDb);
    }

    private static float[] RanchLevelUp()
    {
        var buffer = Silence(1.35);
        // The low fifth lasts 0.8 s under the run, whose last note starts at 0.28 s; the first
        // bell takes the next step at 0.35 s.
        Mix(buffer, Marimba(NoteHz("C4"), 0.8, 0.5), 0, 0.45);
        Mix(buffer, Marimba(NoteHz("G4"), 0.8, 0.5), 0, 0.35);
        string[] notes = ["C5", "G5", "C6", "E6", "G6"];
        for (int i = 0; i < notes.Length; i++)
            Mix(buffer, Pluck(NoteHz(notes[i]), 0.5, 0.65, 0.35), Samples(0.07 * i), 0.45);
        Mix(buffer, Bell(NoteHz("C7"), 0.5, ratio: 2, index: 1), Samples(0.35), 0.25);
        Mix(buffer, Bell(NoteHz("E7"), 0.4, ratio: 2, index: 1), Samples(0.45), 0.15);
        Echo(buffer, 0.13, 0.3, 3);
        return Finish(buffer, RewardPeakDb);
    }

    /// <summary>
    /// Falls by pentatonic steps from A6 to G5, each bell 0.05 s later and a little quieter than
    /// the one before: the gain goes from 0.5 down to 0.26.
    /// </summary>
    private static float[] ShootingStar()
    {
        var buffer = Silence(1.25);
        string[] notes = ["A6", "G6", "E6", "D6", "C6", "A5", "G5"];
        for (int i = 0; i < notes.Length; i++)
            Mix(buffer, Bell(NoteHz(notes[i]), 0.35, ratio: 2, index: 1, tau: 0.15), Samples(0.05 * i), 0.5 - 0.04 * i);
        var sparkle = Noise(0.45, seed: 17);
        HighPass(sparkle, 6000);
        for (int i = 0; i < sparkle.Length; i++)
            sparkle[i] *= (float)Adsr((double)i / SampleRate, 0.02, 0.43, 0, 0.001, 0.45);
        Mix(buffer, sparkle, 0, 0.07);
        Echo(buffer, 0.11, 0.35, 4);
        return Finish(buffer, NormalPeakDb);
    }

    /// <summary>
    /// Written for three notes: they start at 0, 0.12 and 0.24 s, and the held chord is fixed at
    /// 0.36 s, the fourth step. A fourth entry would land on the chord.
    /// </summary>
    private static float[] Victory(string[] notes, string top)
    {
        var buffer = Silence(1.9);
        for (int i = 0; i < notes.Length; i++)
            Mix(buffer, Pluck(NoteHz(notes[i]), 0.3, 0.6, 0.25), Samples(0.12 * i), 0.5);
        // The last note is held, over a full chord.
        Mix(buffer, Pluck(NoteHz(top), 1.1, 0.6, 0.6), Samples(0.36), 0.5);
        Mix(buffer, Marimba(NoteHz(top), 0.8), Samples(0.36), 0.3);
        string[] chord = ["C4", "E4", "G4", "C5"];
        foreach (string note in chord)
            Mix(buffer, Marimba(NoteHz(note), 1.0, 0.6), Samples(0.36), 0.3);
        Mix(buffer, Bell(NoteHz("C7"), 0.8, ratio: 2, index: 1, tau: 0.4), Samples(0.4), 0.2);
        Echo(buffer, 0.14, 0.3, 3);
        return Finish(buffer, RewardPeakDb, 0.05);
    }

    /// <summary>
    /// Written for four notes: the last one starts at 0.2 * 3 = 0.6 s, where the bass is fixed, so
    /// both land together.
    /// </summary>
    private static float[] Fail(string[] notes, string bass)
    {
        // Slow, soft and falling: a shrug rather than a buzzer.
        var buffer = Silence(1.6);
        for (int i = 0; i < notes.Length; i++)
            Mix(buffer, Marimba(NoteHz(notes[i]), 0.7, 0.3), Samples(0.2 * i), 0.6);
        Mix(buffer, SoftBass(NoteHz(bass), 0.8), Samples(0.6), 0.3);
        // Filtered before the echo, so the repeats are made from the already softened sound.
        LowPass(buffer, 2500);
        Echo(buffer, 0.15, 0.25, 2);
        return Finish(buffer, SoftPeakDb, 0.05);
    }
}
