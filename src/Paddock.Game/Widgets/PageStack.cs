using System.Reflection;
using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Services;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Widgets;

/// <summary>
/// The one way pages and popups open and close. Opening plays the arrival sound, refuses a second page
/// of a type already open, locks the lobby camera and gives the back key to the new page; closing
/// plays the close sound, lets the camera go once no locking page is left, and lets the page leave.
/// </summary>
public static class PageStack
{
    private sealed record OpenPage(PageType Type, GameObject Root, bool LocksCamera, int Layer);

    private static readonly Dictionary<PageType, PageDefinition> Definitions = new();
    private static readonly List<OpenPage> Open = new();

    /// <summary>
    /// Every page definition in the game's assembly, registered once per process, after the check
    /// that every declared page type has one (a fault stops the start-up with its one line).
    /// </summary>
    public static void RegisterAll()
    {
        if (Definitions.Count > 0) return;
        var assembly = typeof(PageStack).Assembly;
        var definitions = FindDefinitions(assembly).ToList();
        CheckRegistered(assembly, definitions);
        foreach (var definition in definitions)
            Register(definition);
    }

    public static void Register(PageDefinition definition)
    {
        if (Definitions.TryGetValue(definition.Type, out var existing) && existing.GetType() != definition.GetType())
            throw new GameDataException($"The page '{definition.Type}' is built by both {existing.GetType().Name} and {definition.GetType().Name}.");
        Definitions[definition.Type] = definition;
    }

    public static bool IsRegistered(PageType type) => Definitions.ContainsKey(type);

    /// <summary>
    /// Every page type declared in the assembly has a definition; the first one without stops the
    /// game with one line naming it and where it is declared.
    /// </summary>
    public static void CheckRegistered(Assembly assembly, IEnumerable<PageDefinition> definitions)
    {
        var built = definitions.Select(d => d.Type).ToHashSet();
        foreach (var (type, declaredAt) in DeclaredTypes(assembly))
            if (!built.Contains(type))
                throw new GameDataException($"The page '{type}' (declared at {declaredAt}) has no page definition to build it; no button can open it.");
    }

    /// <summary>Opens a page of the type; null when one is open already or it cannot open now.</summary>
    public static GameObject? OpenType(PageType type, object? argument = null)
    {
        if (!Definitions.TryGetValue(type, out var definition))
            throw new InvalidOperationException($"The page '{type}' has no page definition.");
        Forget();
        if (!definition.AllowsMany && Open.Any(p => p.Type == type)) return null;
        if (definition.OpenSound is { } sound) SoundManager.i.PlaySFX(sound);
        var root = definition.Build(argument);
        if (root == null) return null;
        Opened(definition, root);
        return root;
    }

    /// <summary>
    /// Records a page its type's own code has just shown (a popup, which queues behind the one on screen),
    /// so that it counts for the camera lock and the topmost page like any other.
    /// </summary>
    public static void Opened(PageType type, GameObject root)
    {
        if (!Definitions.TryGetValue(type, out var definition))
            throw new InvalidOperationException($"The page '{type}' has no page definition.");
        Forget();
        if (!Open.Any(p => p.Root == root)) Opened(definition, root);
    }

    private static void Opened(PageDefinition definition, GameObject root)
    {
        Open.Add(new OpenPage(definition.Type, root, definition.LocksCamera, definition.BackLayer));
        if (definition.LocksCamera) GameManager.isLockCamera = true;
        // A page whose builder answers the back key itself (its previews need that too) keeps its answer.
        if (root.GetComponent<BackKeyCloser>() == null) BackKeyCloser.Attach(root, () => definition.Back(root), definition.BackLayer);
    }

    /// <summary>Opens a page of the type and gives its behaviour of the asked kind, or null.</summary>
    public static T? OpenType<T>(PageType type, object? argument = null) where T : Component =>
        OpenType(type, argument)?.GetComponent<T>();

    /// <summary>Closes a page (one the stack opened or one built on its own, as a preview does).</summary>
    public static void Close(GameObject page)
    {
        Forget();
        var closing = Open.Find(p => p.Root == page);
        Open.RemoveAll(p => p.Root == page);
        var sound = closing != null ? Definitions[closing.Type].CloseSound : SoundList.Sounds.SFX_ClosePop;
        if (sound != null) SoundManager.i.PlaySFX(sound.Value);
        // Only a page that locked the camera lets it go: a popup closing over a camera glide leaves it locked.
        if (closing is { LocksCamera: true } && !Open.Any(p => p.LocksCamera)) GameManager.isLockCamera = false;
        PageLeave.Close(page);
    }

    /// <summary>
    /// The open page on top, or null: the highest layer (popups over pages), and within it the one shown
    /// last; a popup waiting behind the one on screen is not on top.
    /// </summary>
    public static GameObject? Topmost
    {
        get
        {
            Forget();
            OpenPage? top = null;
            foreach (var p in Open)
                if (p.Root.ActiveInHierarchy && (top == null || p.Layer >= top.Layer)) top = p;
            return top?.Root;
        }
    }

    public static bool IsOpen(PageType type)
    {
        Forget();
        return Open.Any(p => p.Type == type);
    }

    /// <summary>A new run (a new host) starts with nothing open.</summary>
    public static void Reset() => Open.Clear();

    // A page that went with its scene, or was destroyed by other code, is no longer open.
    private static void Forget() =>
        Open.RemoveAll(p => !p.Root.IsAlive() || p.Root.IsDestroyPending || !p.Root.BelongsToCurrentHost);

    public static IEnumerable<PageDefinition> FindDefinitions(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(PageDefinition)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (PageDefinition)Activator.CreateInstance(t)!);

    private static IEnumerable<(PageType type, string declaredAt)> DeclaredTypes(Assembly assembly) =>
        assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => f.FieldType == typeof(PageType) && f.IsInitOnly)
            .Select(f => (type: (PageType?)f.GetValue(null), declaredAt: f.DeclaringType!.Name + "." + f.Name))
            .Where(d => d.type != null)
            .Select(d => (d.type!, d.declaredAt));
}
