/*
 * Picks the quarter sprites of a piece from its type, level and links, and drives the glow and
 * tint of those quarters. SetSprite is the entry: it shows or hides the quarter group, gives the
 * four quarters their unlinked shape, then replaces the linked ones. SetQuarter changes piece and
 * glow sprites together so their shapes match. The glow methods share moveGlowTween, one slot per
 * quarter, which IsGlowing reads.
 */
using Paddock.Engine;
using Paddock.Game.Level;
using InGame;

namespace Paddock.Game.Board;

/// <summary>
/// Draws a normal piece from four quarter sprites (0 top-left, 1 top-right, 2 bottom-left,
/// 3 bottom-right) that join with equal neighbours, and fades the glow drawn over them.
/// </summary>
public sealed class PieceSpriteSetter : Behaviour
{
    public const int normalMat = 0;
    public const int darkMat = 1;

    public float delay = 0.35f;
    /// <summary>Normal and darkened tint of the quarters (the two materials).</summary>
    public Color[] tileMat = { Color.White, new(0.35f, 0.35f, 0.4f) };

    public RectTransform rect = null!;
    public GameObject? sortingGroup;
    public GameObject partObjGroup = null!;
    public GameObject[] partObjArr = new GameObject[4];
    public Image[] partImg = new Image[4];
    public Image[] glowImg = new Image[4];
    public GameObject tileObj = null!;

    public Routine? loopRoutine;
    public float glowTime = 1f;
    public Tween?[] hintGlowTween = new Tween?[4];
    public Tween?[] moveGlowTween = new Tween?[4];

    protected override void Awake()
    {
        // Replaces the field's initial 0.35, so glow fades last as long as the manager's
        // matchDelay.
        delay = InGameManager.i.matchDelay;
        rect = RectTransform;
    }

    public static string PieceSprite(int level, int quarter, string variant)
    {
        // The registry is nested by "level" + level, then quarter (1 to 4), then variant; a key
        // missing at any depth gives an empty string instead of throwing.
        var dic = GameAssets.i.pieceSprDic;
        if (dic.TryGetValue("level" + level, out var byQuarter)
            && byQuarter.TryGetValue(quarter.ToString(), out var byVariant)
            && byVariant.TryGetValue(variant, out var key))
            return key;
        return "";
    }

    public void SetSprite(Node.PieceType pieceType, bool[] links, int level)
    {
        SetSlicedTile(pieceType);
        if (level == 0) return;
        SetNoLinkSprite(pieceType, level);
        // Must follow SetNoLinkSprite, because SetParts leaves unlinked quarters untouched. Level
        // 8 stays on the "none" shape whatever its links.
        if (pieceType == Node.PieceType.normal && level != 8) SetParts(links, level);
    }

    public void SetSlicedTile(Node.PieceType pieceType) =>
        partObjGroup.SetActive(pieceType == Node.PieceType.normal || pieceType == Node.PieceType.cage);

    public void SetNoLinkSprite(Node.PieceType pieceType, int level)
    {
        if (pieceType != Node.PieceType.normal) return;
        for (int i = 0; i < 4; i++) SetQuarter(i, level, "none");
    }

    /// <summary>
    /// Links are indexed 0 below, 1 right, 2 above, 3 left. A side link adds "w" to both quarters
    /// on that side, then a vertical link adds "h", so a doubly linked quarter reads "wh", never
    /// "hw". With only left and above linked, the quarters become "wh", "h", "w" and "", and the
    /// last keeps "none".
    /// </summary>
    public void SetParts(bool[] links, int level)
    {
        var variants = new string[4] { "", "", "", "" };
        if (links[3]) { variants[0] += "w"; variants[2] += "w"; }
        if (links[1]) { variants[1] += "w"; variants[3] += "w"; }
        if (links[2]) { variants[0] += "h"; variants[1] += "h"; }
        if (links[0]) { variants[2] += "h"; variants[3] += "h"; }
        for (int i = 0; i < 4; i++)
            if (variants[i].Length > 0) SetQuarter(i, level, variants[i]);
    }

    // The glow over a quarter is the white outline of the same shape.
    private void SetQuarter(int i, int level, string variant)
    {
        partImg[i].SpriteKey = PieceSprite(level, i + 1, variant);
        glowImg[i].SpriteKey = SpriteKeys.Glow(i + 1, variant);
    }

    public void ShowMoveGlow()
    {
        for (int i = 0; i < 4; i++)
        {
            // Ends the running fade first, so a show and a hide never pull the same alpha both
            // ways.
            moveGlowTween[i]?.Kill();
            moveGlowTween[i] = glowImg[i].TweenAlpha(1f, delay);
        }
    }

    public void HideMoveGlow()
    {
        for (int i = 0; i < 4; i++)
        {
            moveGlowTween[i]?.Kill();
            moveGlowTween[i] = glowImg[i].TweenAlpha(0f, delay);
        }
    }

    public void ResetMoveGlow()
    {
        for (int i = 0; i < 4; i++)
        {
            glowImg[i].Color = new Color(1, 1, 1, 0);
            moveGlowTween[i]?.Kill();
            // Clearing the slot makes IsGlowing false at once, without waiting for a fade.
            moveGlowTween[i] = null;
        }
    }

    public void SetMaterialNormal()
    {
        foreach (var img in partImg) img.Color = tileMat[normalMat];
    }

    public void SetMaterialDark()
    {
        foreach (var img in partImg) img.Color = tileMat[darkMat];
    }

    /// <summary>Whether the glow of a merge is still fading (tests and the hint read it).</summary>
    public bool IsGlowing => moveGlowTween.Any(t => t != null && t.IsActive);

}
