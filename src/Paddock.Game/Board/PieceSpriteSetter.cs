using System.Collections;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Tables;
using Paddock.Game.Play;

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
    /// <summary>Over each quarter's outer corner: closes the notch where four joined quarters meet (a 2 × 2 block).</summary>
    public Image[] cornerImg = new Image[4];
    /// <summary>The variant each quarter is drawn with now ("none", "w", "h", "wh").</summary>
    public readonly string[] partVariant = { "none", "none", "none", "none" };

    public Routine? loopRoutine;
    public float glowTime = 1f;
    public Tween?[] hintGlowTween = new Tween?[4];
    public Tween?[] moveGlowTween = new Tween?[4];

    protected override void Awake()
    {
        delay = InGameManager.i.matchDelay;
        rect = RectTransform;
    }

    // Names and keys made once: quarters are drawn again on every relink, many times a frame in a cascade.
    private static readonly string[] LevelNames = Enumerable.Range(0, SpriteKeys.PieceLevels + 1).Select(l => "level" + l).ToArray();
    private static readonly string[] Variants = { "none", "w", "h", "wh" };
    private static readonly string[,] GlowKeys = MakeGlowKeys();

    /// <summary>"level" and the level, as the sprite table and the targets name it.</summary>
    public static string LevelName(int level) => level >= 0 && level < LevelNames.Length ? LevelNames[level] : "level" + level;

    private static string[,] MakeGlowKeys()
    {
        var keys = new string[Variants.Length, 4];
        for (int v = 0; v < Variants.Length; v++)
            for (int i = 0; i < 4; i++) keys[v, i] = SpriteKeys.Glow(i + 1, Variants[v]);
        return keys;
    }

    private static string GlowKey(int quarter, string variant)
    {
        int v = Array.IndexOf(Variants, variant);
        return v >= 0 ? GlowKeys[v, quarter - 1] : SpriteKeys.Glow(quarter, variant);
    }

    public static string PieceSprite(int level, int quarter, string variant)
    {
        var dic = GameAssets.i.pieceSprDic;
        if (dic.TryGetValue(LevelName(level), out var byQuarter)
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
        if (PieceKinds.Matches(pieceType) && level != 8) SetParts(links, level);
    }

    public void SetSlicedTile(Node.PieceType pieceType) =>
        partObjGroup.SetActive(PieceKinds.Of(pieceType).Shows(PieceLayers.quarters));

    public void SetNoLinkSprite(Node.PieceType pieceType, int level)
    {
        if (!PieceKinds.Matches(pieceType)) return;
        for (int i = 0; i < 4; i++) SetQuarter(i, level, "none");
    }

    public void SetParts(bool[] links, int level)
    {
        // A quarter joins sideways towards its own side (left 3, right 1) and upright towards its own half (2 above, 0 below).
        SetJoinedQuarter(0, level, links[3], links[2]);
        SetJoinedQuarter(1, level, links[1], links[2]);
        SetJoinedQuarter(2, level, links[3], links[0]);
        SetJoinedQuarter(3, level, links[1], links[0]);
    }

    // An unjoined quarter keeps the sprite it has.
    private void SetJoinedQuarter(int i, int level, bool wide, bool high)
    {
        if (wide || high) SetQuarter(i, level, wide ? (high ? "wh" : "w") : "h");
    }

    // The glow over a quarter is the white outline of the same shape.
    private void SetQuarter(int i, int level, string variant)
    {
        partImg[i].SpriteKey = PieceSprite(level, i + 1, variant);
        glowImg[i].SpriteKey = GlowKey(i + 1, variant);
        partVariant[i] = variant;
    }

    // Keys made once: the fills are switched on every relink.
    private static readonly string[,] CornerKeys = MakeCornerKeys();

    private static string[,] MakeCornerKeys()
    {
        var keys = new string[SpriteKeys.PieceLevels + 1, 4];
        for (int level = 1; level <= SpriteKeys.PieceLevels; level++)
            for (int i = 0; i < 4; i++) keys[level, i] = SpriteKeys.PieceCorner(level, i + 1);
        return keys;
    }

    /// <summary>Shows or hides the fill over quarter i's outer corner.</summary>
    // How many corner fills are showing; most pieces have none, and hiding them then costs nothing.
    private int _cornersShown;

    public void SetCornerFill(int i, bool show, int level)
    {
        var img = cornerImg[i];
        if (img == null) return;
        if (show) img.SpriteKey = CornerKeys[level, i];
        if (img.GameObject.ActiveSelf == show) return;
        img.GameObject.SetActive(show);
        _cornersShown += show ? 1 : -1;
    }

    public void HideCornerFills()
    {
        if (_cornersShown == 0) return;
        for (int i = 0; i < 4; i++) SetCornerFill(i, false, 0);
    }

    public bool IsCornerFilled(int i) => cornerImg[i] != null && cornerImg[i].GameObject.ActiveSelf;

    public void ShowMoveGlow()
    {
        for (int i = 0; i < 4; i++)
        {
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
            moveGlowTween[i] = null;
        }
    }

    public void SetMaterialNormal() => SetMaterial(tileMat[normalMat]);

    public void SetMaterialDark() => SetMaterial(tileMat[darkMat]);

    // The corner fills belong to the quarters' picture, so they take the same tint.
    private void SetMaterial(Color tint)
    {
        foreach (var img in partImg) img.Color = tint;
        foreach (var img in cornerImg) if (img != null) img.Color = tint;
    }

    // ---- the hint pulse ----------------------------------------------------------------------

    public const float HintScale = 1.03f;
    public const float HintGlowAlpha = 0.5f;

    private Tween? _hintScaleTween;

    /// <summary>True while the piece pulses as part of a hint.</summary>
    public bool IsHinting => loopRoutine != null;

    /// <summary>
    /// Starts the hint pulse: the glow brightens and eases back, over and over. The glow keeps this piece's own
    /// rounded shape even where it is joined to a neighbour, so it never ends in a hard edge across the blob, and
    /// only a piece standing alone swells (a swollen half of a joined blob would step out of its outline).
    /// </summary>
    public void StartHintEffect()
    {
        StopHintEffect();
        if (!GameObject.ActiveInHierarchy) return;
        for (int i = 0; i < 4; i++) glowImg[i].SpriteKey = SpriteKeys.Glow(i + 1, "none");
        _hintSwells = partVariant.All(v => v == "none");
        loopRoutine = StartCoroutine(HintLoop());
    }

    private bool _hintSwells;

    private IEnumerator HintLoop()
    {
        while (true)
        {
            PulseTo(HintScale, HintGlowAlpha);
            yield return new WaitForSeconds(glowTime);
            PulseTo(1f, 0f);
            yield return new WaitForSeconds(glowTime);
        }
    }

    private void PulseTo(float scale, float alpha)
    {
        _hintScaleTween?.Kill();
        if (_hintSwells) _hintScaleTween = tileObj.Transform.TweenScale(scale, glowTime).SetEase(Ease.InOutSine);
        for (int i = 0; i < 4; i++)
        {
            hintGlowTween[i]?.Kill();
            hintGlowTween[i] = glowImg[i].TweenAlpha(alpha, glowTime).SetEase(Ease.InOutSine);
        }
    }

    /// <summary>Ends the pulse at once and puts the tile and the glow back; nothing to do when the piece is not pulsing.</summary>
    public void StopHintEffect()
    {
        if (loopRoutine == null) return;
        if (IsAlive()) StopCoroutine(loopRoutine);
        loopRoutine = null;
        _hintScaleTween?.Kill();
        _hintScaleTween = null;
        for (int i = 0; i < 4; i++)
        {
            hintGlowTween[i]?.Kill();
            hintGlowTween[i] = null;
            glowImg[i].Color = new Color(1, 1, 1, 0);
            // The merge flash follows the joined shape again.
            glowImg[i].SpriteKey = SpriteKeys.Glow(i + 1, partVariant[i]);
        }
        tileObj.Transform.LocalScale = Vector3.One;
    }

    private bool IsAlive() => !IsDestroyed && !GameObject.IsDestroyed;

    /// <summary>Whether the glow of a merge is still fading (tests and the hint read it).</summary>
    public bool IsGlowing => moveGlowTween.Any(t => t != null && t.IsActive);

}
