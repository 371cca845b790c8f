using System.Collections;
using System.Globalization;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Play;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.TimeAttack;

/// <summary>
/// The clock of a time-attack level: the seconds left and a shrinking gauge. It runs only while the
/// board is idle and uncovered and ticks in whole seconds; the level is lost at the tick that reaches the limit.
/// </summary>
public sealed class TimeAttackTimer : Behaviour
{
    public const float gaugeWidth = 756f;
    public const float GaugeHeight = 100f;
    public const float OpeningHold = 2f;
    public const string TimeOutLog = "시간 초과!";

    public int initTime;
    public float elapsedTime;
    public float secondCheck;
    public int elapsedSecond;
    public int remainSecond;
    public RectTransform? gaugeBarMask;
    public Text? textRemianTime;
    public CanvasGroup? canvasGroup;
    public bool isTimeOut;

    /// <summary>Anchored Y the view slides to as it appears; its layout sets it.</summary>
    public float shownY = 140f;

    protected override void Start()
    {
        ShowTimer();
        SetTimer();
        ShowRemainTime();
        SetGauge();
        var manager = InGameManager.i;
        manager.SetIsActing(true);
        manager.SetGetTimeAction(ExtendTime);
        StartCoroutine(OpeningHoldRoutine());
    }

    // Releases the board only if nothing else took it meanwhile: once the level's start has let go and a
    // move holds the board, letting go here would free it in the middle of that move.
    private IEnumerator OpeningHoldRoutine()
    {
        var manager = InGameManager.i;
        int held = manager.actingChangeCount;
        yield return new WaitForSeconds(OpeningHold);
        if (manager.actingChangeCount == held) manager.SetIsActing(false);
    }

    protected override void Update()
    {
        // A page over the board (the item shop, a notice, an advertisement) holds the clock as a busy board does.
        if (InGameManager.i.isBusy || BackKeyCloser.IsPageOpen) return;
        float dt = Time.DeltaTime;
        elapsedTime += dt;
        secondCheck += dt;
        if (secondCheck >= 1f)
        {
            // The surplus past each whole second is carried to the next, so the seconds shown are the seconds run.
            int whole = (int)secondCheck;
            secondCheck -= whole;
            elapsedSecond += whole;
            ShowRemainTime();
            CheckTimeOut();
        }
        SetGauge();
    }

    public void ShowTimer()
    {
        if (canvasGroup != null) canvasGroup.Alpha = 0f;
        RectTransform.TweenAnchoredPosition(new Vector2(RectTransform.AnchoredPosition.X, shownY), 1f).SetEase(Ease.OutQuint);
        canvasGroup?.TweenAlpha(1f, 1f).SetEase(Ease.OutQuint);
    }

    public void SetTimer()
    {
        initTime = InGameManager.i.initialLimitTime;
        remainSecond = initTime;
    }

    public void ShowRemainTime()
    {
        remainSecond = Math.Max(0, initTime - elapsedSecond);
        if (textRemianTime != null) textRemianTime.Content = remainSecond.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The gauge shows the time left of the limit, never past either end, and is empty for a level without a limit.</summary>
    public void SetGauge()
    {
        if (gaugeBarMask == null) return;
        float left = initTime > 0 ? Math.Clamp((initTime - elapsedTime) / initTime, 0f, 1f) : 0f;
        gaugeBarMask.SizeDelta = new Vector2(gaugeWidth * left, GaugeHeight);
    }

    public void CheckTimeOut()
    {
        if (isTimeOut || elapsedSecond < initTime) return;
        isTimeOut = true;
        // The clock that ran out stands at 0: time past the limit within the last frame is not charged
        // to an extension, which then runs for exactly the seconds it gave.
        elapsedSecond = initTime;
        elapsedTime = initTime;
        secondCheck = 0f;
        ShowRemainTime();
        SetGauge();
        InGameManager.i.SetIsActing(true);
        EventManager.Broadcast(EventIds.FinishGame, false);
        Log.Info(TimeOutLog);
    }

    public void ExtendTime(int seconds)
    {
        elapsedTime -= seconds;
        elapsedSecond -= seconds;
        if (elapsedSecond < initTime) isTimeOut = false;
        ShowRemainTime();
        SetGauge();
    }
}
