namespace Paddock.Engine.Scenes;

/// <summary>A scene being loaded in the background; it becomes active once allowed and past 90 %.</summary>
public sealed class SceneLoad
{
    public string SceneName { get; }
    /// <summary>0 to 0.9 while loading; stays at 0.9 until activation is allowed; 1 when done.</summary>
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public event Action<SceneLoad>? Completed;

    internal SceneLoad(string sceneName) => SceneName = sceneName;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
