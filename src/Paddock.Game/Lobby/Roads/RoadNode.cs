using Paddock.Engine;
using Paddock.Game.Core.Tables;

namespace Paddock.Game.Lobby.Roads;

/// <summary>The picture of one road tile, chosen by which of its four neighbours are road too.</summary>
public class RoadNode : Behaviour
{
    public bool[] _isConnectedArr = new bool[4];
    public SpriteRenderer? roadRenderer;

    /// <summary>The tile key: up, right, down, left as "1" or "0", e.g. "1010" for a road from top to bottom.</summary>
    public static string RoadKey(bool[] flags)
    {
        Span<char> key = stackalloc char[4];
        for (int d = 0; d < 4; d++) key[d] = flags[d] ? '1' : '0';
        return new string(key);
    }

    public void SetRoadSprite(bool[] flags)
    {
        Array.Copy(flags, _isConnectedArr, 4);
        roadRenderer ??= GameObject.GetComponent<SpriteRenderer>();
        if (roadRenderer != null && GameAssets.i.roadSprDic.TryGetValue(RoadKey(flags), out var sprite))
            roadRenderer.SpriteKey = sprite;
    }
}
