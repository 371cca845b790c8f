/*
 * Counts time in Update and, after each random wait of 2 to 4 seconds, calls Step to slide the
 * slot sideways while the walking flag is set on the animator. AnimalSelector supplies that
 * animator whenever it shows another figure. Waits outlast the 1.5-second slide, so steps made by
 * Update normally finish before the next begins.
 */
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Board;

/// <summary>Lets an animal figure wander a few steps left and right at random.</summary>
public sealed class AnimalAction : Behaviour
{
    public const string MovingParameter = "isMoving";
    public const float StepLength = 3f;
    public const float StepSeconds = 1.5f;
    public const int MaxSteps = 3;

    public GameObject? parentObj;
    public Animator? _animalAnimator;
    public float elapsedTime;
    public float waitTime = 3f;
    public int moveCount;
    public string _hash = MovingParameter;

    private Tween? _stepTween;

    protected override void Awake()
    {
        parentObj ??= GameObject;
        waitTime = GameRandom.Range(2f, 4f);
    }

    public void SetAnimator(Animator? animator) => _animalAnimator = animator;

    protected override void Update()
    {
        elapsedTime += Time.DeltaTime;
        if (elapsedTime <= waitTime) return;
        elapsedTime = 0;
        Step();
        waitTime = GameRandom.Range(2f, 4f);
    }

    public void Step()
    {
        var slot = parentObj!.Transform;
        float r = GameRandom.Value;
        // moveCount is right steps minus left steps and stays within -3 to 3: at -3 the step must
        // go right, at 3 left.
        bool right = (r > 0.5f || moveCount < -2) && moveCount < MaxSteps;
        // Y holds the size because X carries the facing sign, negative after a step right.
        float m = slot.LocalScale.Y;
        slot.LocalScale = right ? new Vector3(-m, m, m) : new Vector3(m, m, m);
        _animalAnimator?.SetBool(_hash, true);
        var target = slot.LocalPosition + new Vector3(right ? StepLength : -StepLength, 0, 0);
        _stepTween?.Kill();
        _stepTween = slot.TweenLocalPosition(target, StepSeconds).OnComplete(() => _animalAnimator?.SetBool(_hash, false));
        moveCount += right ? 1 : -1;
    }
}
