using System.Collections;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Game.Lobby.BaseHouse;

/// <summary>
/// The base house's release animation: while releases are queued, the house bounces once per cycle and lets
/// one animal out, so that animals leave one at a time instead of as one blob.
/// </summary>
public class MainBuildingEvent : Behaviour
{
    /// <summary>Seconds of one cycle of the release animation: one animal per cycle.</summary>
    public const float CycleSeconds = 0.6f;

    public const string CreatingParameter = "isCreating";

    public Field? field;
    public Animator? animator;
    public Ranch.RanchType _ranchType;

    /// <summary>The house picture that bounces as an animal comes out.</summary>
    public Transform? houseBody;

    private Routine? _cycle;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        if (field != null) field.createAction = StartCreateAnimal;
    }

    public void SetField(Field f)
    {
        field = f;
        f.createAction = StartCreateAnimal;
    }

    public bool IsCreating => animator != null && animator.GetBool(CreatingParameter);

    public void StartCreateAnimal(Ranch.RanchType kind)
    {
        _ranchType = kind;
        animator?.SetBool(CreatingParameter, true);
        if (_cycle == null || _cycle.IsDone) _cycle = StartCoroutine(CycleRoutine());
    }

    public void CreateAnimal() => field?.CreateAnimal();

    public void CheckRemainAnimal()
    {
        if (field == null || field.GetRemainAnimalCount() <= 0) animator?.SetBool(CreatingParameter, false);
    }

    // The two key frames of the cycle: the door opens half-way through, the check follows each release.
    private IEnumerator CycleRoutine()
    {
        while (IsCreating)
        {
            yield return new WaitForSeconds(CycleSeconds / 2);
            if (houseBody != null)
            {
                houseBody.KillTweens();
                houseBody.LocalScale = Vector3.One;
                houseBody.PunchScale(0.08f, CycleSeconds * 0.8f);
            }
            CreateAnimal();
            CheckRemainAnimal();
            yield return new WaitForSeconds(CycleSeconds / 2);
        }
    }
}
