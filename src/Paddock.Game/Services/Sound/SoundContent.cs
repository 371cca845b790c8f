namespace Paddock.Game.Services.Sound;

/// <summary>What the sound manager's dictionaries hold: every sound of the list under its own name.</summary>
public static class SoundContent
{
    /// <summary>The sounds that are music; "Lobby" and "InGame" are older names of the lobby and level tunes.</summary>
    public static readonly SoundList.Sounds[] Music =
        [SoundList.Sounds.Lobby, SoundList.Sounds.InGame, SoundList.Sounds.BGM_InGame, SoundList.Sounds.BGM_Lobby];

    public static void Fill(StringToAudioClip sfx, StringToAudioClip bgm)
    {
        foreach (var sound in Enum.GetValues<SoundList.Sounds>())
        {
            var name = sound.ToString();
            // A music clip's name equals its key: PlayBGM compares them to leave the playing tune alone.
            if (Music.Contains(sound)) bgm[name] = name;
            else sfx[name] = name;
        }
    }
}
