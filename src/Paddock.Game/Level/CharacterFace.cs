using Paddock.Engine;
using Paddock.Game.Core.Events;

namespace Paddock.Game.Level;

/// <summary>The character beside the board and its face: idle, surprised by big moments, sad at a loss.</summary>
public sealed class CharacterFace : Behaviour
{
    public enum Face
    {
        idle = 0,
        surprised = 1,
        sad = 2,
    }

    /// <summary>How long a surprised face lasts before the character calms down.</summary>
    public const float SurpriseSeconds = 1.5f;

    public Animator _faceAnimator = null!;
    public Image faceImage = null!;
    public int _currentHash;
    public readonly int _hashIdle = "idle".GetHashCode(StringComparison.Ordinal);
    public readonly int _hashSurprised = "surprised".GetHashCode(StringComparison.Ordinal);
    public readonly int _hashSad = "sad".GetHashCode(StringComparison.Ordinal);

    public Face current = Face.idle;
    private Tween? _calm;

    protected override void Awake()
    {
        EventManager.Listen(EventIds.FaceIdle, this, EventReceived);
        EventManager.Listen(EventIds.FaceSurprised, this, EventReceived);
        EventManager.Listen(EventIds.FaceSad, this, EventReceived);
    }

    public void EventReceived(string eventId, object target, EventParam param)
    {
        switch (eventId)
        {
            case EventIds.FaceIdle: SetFace(Face.idle); break;
            case EventIds.FaceSurprised: SetFace(Face.surprised); break;
            case EventIds.FaceSad: SetFace(Face.sad); break;
        }
    }

    public void SetFace(Face face)
    {
        int hash = face switch { Face.surprised => _hashSurprised, Face.sad => _hashSad, _ => _hashIdle };
        if (hash == _currentHash) return;
        _faceAnimator.SetBool(_currentHashName, false);
        _currentHash = hash;
        current = face;
        _currentHashName = face.ToString();
        _faceAnimator.SetBool(_currentHashName, true);
        faceImage.SpriteKey = HudSpriteKeys.Character(face.ToString());
        // The pending calm-down goes first: completing the object's tweens would run it and undo this face.
        _calm?.Kill();
        _calm = null;
        Transform.KillTweens(true);
        Transform.PunchScale(0.12f, 0.35f);
        // A surprise passes; sadness stays with the lost level.
        if (face == Face.surprised)
            _calm = Tweens.Delay(SurpriseSeconds, () => SetFace(Face.idle)).SetTarget(GameObject);
    }

    private string _currentHashName = "idle";

    public void EndFaceAnimation()
    {
        _currentHash = 0;
    }
}
