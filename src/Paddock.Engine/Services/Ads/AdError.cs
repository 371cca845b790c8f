namespace Paddock.Engine.Services.Ads;

/// <summary>Why an advertisement could not load or show.</summary>
public sealed class AdError
{
    public AdError(string message) => Message = message;

    public string Message { get; }

    public override string ToString() => Message;
}
