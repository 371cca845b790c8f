using Paddock.Engine;

namespace Paddock.Game.Core.Startup;

/// <summary>Templates loaded by name, as the engine's resource folder would hold them.</summary>
public static class Resources
{
    private static readonly Dictionary<string, Template> Templates = new();

    public static void Register(Template template) => Templates[template.Name] = template;

    public static Template? Load(string name) => Templates.TryGetValue(name, out var t) ? t : null;
}
