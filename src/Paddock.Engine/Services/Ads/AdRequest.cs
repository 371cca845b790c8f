namespace Paddock.Engine.Services.Ads;

/// <summary>What an advertisement load asks for; the game only ever sends the default request.</summary>
public sealed class AdRequest
{
    public static AdRequest Default() => new();
}
