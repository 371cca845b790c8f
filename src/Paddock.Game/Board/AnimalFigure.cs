using Paddock.Engine;
using Paddock.Game.Core.Art;

namespace Paddock.Game.Board;

/// <summary>An animal figure's look: idle, or stepping between two walking poses while "isMoving" is set.</summary>
public sealed class AnimalFigure : Behaviour
{
    public const float StepPoseSeconds = 0.18f;

    public string kind = "sheep";
    public Image image = null!;
    public Animator animator = null!;

    protected override void Awake()
    {
        image ??= GetComponent<Image>()!;
        animator ??= GetComponent<Animator>()!;
    }

    protected override void Update()
    {
        string pose = "idle";
        if (animator.GetBool(AnimalAction.MovingParameter))
            pose = (int)(animator.StateTime / StepPoseSeconds) % 2 == 0 ? "walk1" : "walk2";
        image.SpriteKey = SpriteKeys.Animal(kind, pose);
    }
}
