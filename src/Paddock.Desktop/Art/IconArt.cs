namespace Paddock.Desktop.Art;

/// <summary>
/// The program's icon, for the window and the Linux menu entry: a sheep on a hill under a blue sky, in a rounded
/// tile, drawn with the same brushes as the game's own pictures.
/// </summary>
public static class IconArt
{
    public const int Size = 256;

    public static PixelImage Draw()
    {
        var c = new Canvas32(Size, Size);
        var tile = Shape.RoundRect(8, 8, Size - 16, Size - 16, 52);
        c.Fill(tile.Grow(5), Rgba.Hex("#2F6B2A"));
        c.Fill(tile, Paints.Vertical(Rgba.Hex("#7FD0F6"), Rgba.Hex("#CDEFFC"), 8, 170));
        var hill = Shape.BelowCurve(x => 170 - 26 * MathF.Sin((x - 20) / Size * MathF.PI), 0, Size, Size).Intersect(tile);
        c.Fill(hill, Paints.Vertical(Rgba.Hex("#8EDB5E"), Rgba.Hex("#4FA83A"), 140, Size - 8));
        c.Fill(Shape.Circle(196, 58, 22), Rgba.Hex("#FFE27A"));

        var sheep = AnimalArt.Draw("sheep", 0).ToImage(0.5f, 0f);
        c.DrawScaled(sheep, Size / 2f + 4, 222, 1.45f, flipX: true);
        ArtBrush.Gloss(c, tile, 0.35f);
        return c.ToImage();
    }
}
