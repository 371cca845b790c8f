namespace Paddock.LevelBot;

/// <summary>The players the bot brackets a human with: a careful one and a careless one.</summary>
public enum BotPolicy
{
    greedy,
    random,
}
