namespace Paddock.Engine.Objects;

/// <summary>
/// A named builder of an object tree, standing in for an editor-made prefab. Each copy is named
/// "Name(Clone)"; its components wake once the copy is placed under its parent.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    public string Name { get; }

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public GameObject Instantiate(Transform? parent = null, bool worldPositionStays = false)
    {
        var host = GameHost.Current ?? throw new InvalidOperationException("No GameHost is running.");
        host.Lifecycle.BeginConstruction();
        GameObject go;
        try
        {
            go = _build();
            go.Name = Name + "(Clone)";
            if (parent != null) go.Transform.SetParent(parent, worldPositionStays);
        }
        finally
        {
            host.Lifecycle.EndConstruction();
        }
        return go;
    }

    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name}.");
}
