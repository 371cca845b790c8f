using System.Collections;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Roads;
using Paddock.Game.Services.Effects;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>
/// Walks an animal along its ranch's road, cell by cell at <see cref="moveSpeed"/> cells per second, and
/// lets it wander a step left or right now and then inside its pen.
/// </summary>
public class AnimalMove : Behaviour
{
    public const string MovingParameter = "isMoving";

    /// <summary>Seconds per walking frame: two frames make one trot.</summary>
    public const float FrameSeconds = 0.18f;

    public Animator? _animalAnimator;
    public NodePosition? _nodePosition;
    public List<Vector3Int> waypoint = new();
    public float moveSpeed = 1;
    public Action? finishAction;
    public bool nowMoving;
    public float _elapsedTime;
    public float _waitTime = 3;
    public int _moveCount;

    /// <summary>The picture that shows the idle and walking frames, and the keys of the three frames.</summary>
    public SpriteRenderer? bodyRenderer;
    public string[] frameKeys = new string[3];

    /// <summary>Pictures drawn over the body (the accessories), kept just in front of it.</summary>
    public List<SpriteRenderer> overlayRenderers = new();

    /// <summary>Seconds a wander step takes.</summary>
    public const float WanderSeconds = 1.5f;

    /// <summary>
    /// The wander step under way, eased here frame by frame: thousands of animals wander at once, and a
    /// tween with its closures for every step of every one would be garbage every few seconds.
    /// </summary>
    private bool _wandering;
    private Vector3 _wanderFrom, _wanderTo;
    private float _wanderTime;
    private float _frameTime;

    protected override void Awake() => _animalAnimator = GetComponent<Animator>();

    public void Initialize(NodePosition? nodePosition) => _nodePosition = nodePosition;

    public bool IsWalking => _animalAnimator != null && _animalAnimator.GetBool(MovingParameter);

    /// <summary>Walks the road from its first cell; cells off the road grid are logged and skipped.</summary>
    public void StartMoving(List<Vector3Int> road, Action? finish)
    {
        waypoint = new List<Vector3Int>(road.Count);
        foreach (var cell in road)
        {
            if (NodePosition.IsOnGrid(cell)) waypoint.Add(cell);
            else Log.Error("Road cell " + cell.x + "_" + cell.y + " lies outside the road grid and is skipped.");
        }
        finishAction = finish;
        SetMoving(true);
        if (waypoint.Count > 0)
        {
            var start = Position(waypoint[0]);
            Transform.Position = start;
            EffectManager.i.ShowEffect(EffectManager.Effect.FX_HouseSpawn, start);
            SoundManager.i.PlaySFX(SoundList.Sounds.ingame_getAnimal);
        }
        _wandering = false;
        StartCoroutine(WalkRoutine());
    }

    /// <summary>Seconds a road takes: the cells between consecutive waypoints over the speed.</summary>
    public static float RoadSeconds(IReadOnlyList<Vector3Int> road, float speed)
    {
        float cells = 0;
        for (int i = 0; i + 1 < road.Count; i++)
            cells += Math.Abs(road[i + 1].x - road[i].x) + Math.Abs(road[i + 1].y - road[i].y);
        return cells / speed;
    }

    private IEnumerator WalkRoutine()
    {
        nowMoving = true;
        for (int i = 0; ; i++)
        {
            if (i >= waypoint.Count - 1)
            {
                _elapsedTime = 0;
                SetMoving(false);
                nowMoving = false;
                finishAction?.Invoke();
                yield break;
            }
            var from = waypoint[i];
            var to = waypoint[i + 1];
            SetDirection(from.x < to.x);
            float seconds = (Math.Abs(to.x - from.x) + Math.Abs(to.y - from.y)) / moveSpeed;
            var tween = Transform.TweenPosition(Position(to), seconds).SetEase(Ease.Linear);
            yield return new WaitForSeconds(seconds);
            tween.Complete();
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        AnimateFrames(dt);
        if (nowMoving) SetDepth();
        _elapsedTime += dt;
        if (_elapsedTime > _waitTime && !nowMoving)
        {
            _elapsedTime = 0;
            MoveRandom();
            SetRandomWaitTime();
        }
        // Last, as a tween would run after the frame's updates: a step starts moving in the frame it begins.
        if (_wandering) Wander(dt);
    }

    public void MoveRandom()
    {
        float r = GameRandom.Value;
        bool isRight = _moveCount < 3 && (r > 0.5f || _moveCount < -2);
        SetDirection(isRight);
        SetMoving(true);
        _wanderFrom = Transform.LocalPosition;
        _wanderTo = _wanderFrom + new Vector3(isRight ? 0.1f : -0.1f, 0, 0);
        _wanderTime = 0;
        _wandering = true;
        _moveCount += isRight ? 1 : -1;
    }

    private void Wander(float dt)
    {
        _wanderTime += dt;
        float t = Math.Min(1f, _wanderTime / WanderSeconds);
        Transform.LocalPosition = Vector3.Lerp(_wanderFrom, _wanderTo, Easing.Evaluate(Ease.OutQuad, t));
        if (t < 1f) return;
        _wandering = false;
        _elapsedTime = 0;
        SetMoving(false);
    }

    public void SetRandomWaitTime() => _waitTime = GameRandom.Range(2f, 4f);

    /// <summary>Lower on the map draws in front: an animal passes in front of those behind it.</summary>
    public void SetDepth()
    {
        if (bodyRenderer == null) return;
        int order = (int)(-Transform.Position.Y * 100f) * 2;
        bodyRenderer.SortingOrder = order;
        foreach (var overlay in overlayRenderers) overlay.SortingOrder = order + 1;
    }

    /// <summary>The pictures face left; facing right mirrors the x scale.</summary>
    public void SetDirection(bool isRight)
    {
        float s = Transform.LocalScale.Y;
        Transform.LocalScale = new Vector3(isRight ? -s : s, s, s);
    }

    private void SetMoving(bool moving)
    {
        _animalAnimator?.SetBool(MovingParameter, moving);
        if (!moving) ShowFrame(0);
    }

    private void AnimateFrames(float dt)
    {
        if (!IsWalking) return;
        _frameTime += dt;
        int frame = 1 + (int)(_frameTime / FrameSeconds) % 2;
        ShowFrame(frame);
    }

    private void ShowFrame(int frame)
    {
        if (bodyRenderer != null && frameKeys[frame] != null) bodyRenderer.SpriteKey = frameKeys[frame];
    }

    private Vector3 Position(Vector3Int cell) =>
        _nodePosition != null ? _nodePosition.GetPosition(cell) : new Vector3(cell.x, cell.y, 0);
}
