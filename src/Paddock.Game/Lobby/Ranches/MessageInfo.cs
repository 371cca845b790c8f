namespace Paddock.Game.Lobby.Ranches;

/// <summary>One message of a bubble: what it says and of which kind.</summary>
public class MessageInfo
{
    public BuildingMessage.Message messageType;

    /// <summary>A ranch kind's name, which is also the animal category ("sheep").</summary>
    public string messageTargetKey;

    public MessageInfo(BuildingMessage.Message messageType, string messageTargetKey)
    {
        this.messageType = messageType;
        this.messageTargetKey = messageTargetKey;
    }

    public MessageInfo(MessageInfo other) : this(other.messageType, other.messageTargetKey)
    {
    }
}
