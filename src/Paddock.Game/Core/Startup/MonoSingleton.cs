using Paddock.Engine;

namespace Paddock.Game.Core.Startup;

/// <summary>
/// A manager with one instance reached through <c>i</c>: a live instance in the loaded scenes is taken,
/// otherwise a new object "@TypeName" is made with the manager attached and kept across scene changes.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    private static T? _instance;

    public static T i
    {
        get
        {
            if (SingletonRule.IsUsable(_instance)) return _instance!;
            _instance = GameObject.FindObjectOfType<T>();
            if (_instance != null) return _instance;
            var go = new GameObject("@" + typeof(T).Name);
            _instance = go.AddComponent<T>();
            GameObject.DontDestroyOnLoad(go);
            return _instance;
        }
    }

    /// <summary>True when an instance exists now, without creating one.</summary>
    public static bool Exists => SingletonRule.IsUsable(_instance) || GameObject.FindObjectOfType<T>() != null;
}
