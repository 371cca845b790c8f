namespace Paddock.Engine.Services.Ads;

/// <summary>What the service says the user earned; the game pays its own reward and does not read it.</summary>
public sealed record AdReward(string Type, double Amount);
