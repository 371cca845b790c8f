using Paddock.Engine;
using Paddock.Engine.Drawing;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// The pictures of the scene the game starts in, unpacked on worker threads while the window is still
/// opening, so that the first frame only copies them into the atlas instead of unpacking them too.
/// </summary>
public static class FirstFramePictures
{
    /// <summary>Unpacks ahead the pictures that the shown objects of the host's scene draw.</summary>
    public static int UnpackAhead(GameHost host, IReadOnlyList<SpritePicture> pictures)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var root in host.RootObjects)
        {
            if (!root.ActiveInHierarchy) continue;
            foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>())
                if (sprite.SpriteKey != null) keys.Add(sprite.SpriteKey);
            foreach (var image in root.GetComponentsInChildren<Image>())
                if (image.SpriteKey != null) keys.Add(image.SpriteKey);
        }
        var wanted = pictures.Where(p => keys.Contains(p.Key)).ToList();
        Parallel.ForEach(wanted, picture => picture.UnpackAhead());
        return wanted.Count;
    }
}
