namespace Paddock.Engine.Services;

/// <summary>
/// The game's screen: always the phone's reference resolution, in pixels, origin at the bottom-left,
/// Y upwards. The desktop window letterboxes this screen.
/// </summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
}
