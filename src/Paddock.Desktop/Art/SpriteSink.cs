namespace Paddock.Desktop.Art;

/// <summary>Receives finished sprites from the generation jobs; safe to call from several threads.</summary>
public delegate void SpriteSink(string key, PixelImage image);
