namespace Paddock.Desktop.Rendering;

/// <summary>What one draw of a frame paints.</summary>
public enum DrawKind { Background, Sprite, WorldParticles, Image, Text, UiParticles }
