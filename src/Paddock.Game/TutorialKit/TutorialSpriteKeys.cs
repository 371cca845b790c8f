namespace Paddock.Game.TutorialKit;

/// <summary>Sprite keys of the tutorial's art.</summary>
public static class TutorialSpriteKeys
{
    public const string SpeechBox = "Tutorial/speech_box";
    public const string Hand = "Tutorial/hand";
}
