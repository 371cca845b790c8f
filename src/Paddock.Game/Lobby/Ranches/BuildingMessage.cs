using System.Collections;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>
/// The speech bubble over the base house or a ranch: an animal icon with "No ranch" (no ranch takes that kind)
/// or "MAX" (the ranch is full). The base house's bubble cycles through its messages once a second.
/// </summary>
public class BuildingMessage : Behaviour
{
    public enum Message { noRanch = 0, maxRanch = 1 }

    public const string NoRanchTerm = "UI_Lobby/BaseHouse_NoRanch";

    // Large enough that its words read on the map at the playing zoom.
    public const float ShownScale = 0.6f;
    public const float PopSeconds = 0.5f;
    public const float RotationSeconds = 1f;
    public const string IdleParameter = "isIdle";

    public GameObject? bubbleObj;
    public SpriteRenderer? messageImg;
    public Text? textMessage;
    public Animator? animator;
    public string? _animalSpr;
    public Routine? loopMessageRoutine;
    public List<MessageInfo> _messageList = new();

    /// <summary>True from a show until a hide starts.</summary>
    public bool IsShown { get; private set; }

    public IReadOnlyList<MessageInfo> Messages => _messageList;

    /// <summary>Adds a message unless one with the same key is listed (of either type).</summary>
    public void AddMessage(Message type, string key)
    {
        foreach (var m in _messageList)
            if (m.messageTargetKey == key) return;
        _messageList.Add(new MessageInfo(type, key));
    }

    public void RemoveMessage(Message type, string key)
    {
        int index = _messageList.FindIndex(m => m.messageType == type && m.messageTargetKey == key);
        if (index >= 0) _messageList.RemoveAt(index);
        if (_messageList.Count == 0) HideMessage();
        else SetMessage();
    }

    public bool HasMessage(Message type, string key) =>
        _messageList.Exists(m => m.messageType == type && m.messageTargetKey == key);

    public void SetMessage()
    {
        if (_messageList.Count == 0) return;
        var top = _messageList[0];
        _animalSpr = GameAssets.i.animalSpr.GetValueOrDefault(top.messageTargetKey)?.GetValueOrDefault("1");
        if (messageImg != null) messageImg.SpriteKey = _animalSpr;
        if (textMessage != null) textMessage.Content = Localization.Translate(top.messageType == Message.maxRanch ? RanchView.MaxTerm : NoRanchTerm);
    }

    public void ShowMessage()
    {
        SetMessage();
        if (bubbleObj == null) return;
        bool wasShown = IsShown;
        IsShown = true;
        bubbleObj.SetActive(true);
        // A bubble already up only changes its message; popping it again would flicker.
        if (wasShown) return;
        var t = bubbleObj.Transform;
        t.KillTweens();
        t.LocalScale = new Vector3(0, 0, 1);
        t.TweenScale(ShownScale, PopSeconds).SetEase(Ease.OutBack).OnComplete(() => animator?.SetBool(IdleParameter, true));
    }

    public void ShowLoopMessage()
    {
        ShowMessage();
        if (loopMessageRoutine == null || loopMessageRoutine.IsDone)
            loopMessageRoutine = StartCoroutine(LoopRoutine());
    }

    private IEnumerator LoopRoutine()
    {
        while (true)
        {
            ChangeTopMessageToBottom();
            yield return new WaitForSeconds(RotationSeconds);
        }
    }

    public void ChangeTopMessageToBottom()
    {
        if (_messageList.Count == 0) return;
        var top = _messageList[0];
        _messageList.RemoveAt(0);
        _messageList.Add(new MessageInfo(top));
        SetMessage();
    }

    /// <summary>Shrinks the bubble away; the messages stay listed for a later show.</summary>
    public void HideMessage()
    {
        if (loopMessageRoutine != null)
        {
            StopCoroutine(loopMessageRoutine);
            loopMessageRoutine = null;
        }
        if (!IsShown || bubbleObj == null) return;
        IsShown = false;
        var t = bubbleObj.Transform;
        t.KillTweens();
        t.TweenScale(new Vector3(0, 0, 1), PopSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            animator?.SetBool(IdleParameter, false);
            bubbleObj.SetActive(false);
        });
    }
}
