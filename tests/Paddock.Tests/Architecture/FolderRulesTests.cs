/*
 * Holds the source tree and the compiled game to the folder order in FolderRules. Some tests read
 * the source files, for declared namespaces, for folders without a rank and for imports; others
 * read the compiled assembly through TypeReferences, for uses that run upward. Both kinds are
 * needed because a constant shows only in the imports, while a fully named type shows only in the
 * compiled code. The last test keeps the list of permitted uses from going stale.
 */
using System.Text.RegularExpressions;
using Paddock.Game.App;

namespace Paddock.Tests.Architecture;

public class FolderRulesTests
{
    private const string GamePrefix = "Paddock.Game.";

    private static string RepositoryRoot()
    {
        // Starts at the test's output folder and climbs until a folder contains src/Paddock.Game.
        // Past the drive's root Parent is null, which ends the loop and fails the assertion below.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "src", "Paddock.Game"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return dir!.FullName;
    }

    /// <summary>
    /// Looks for bin and obj only in the path below the project, so a checkout that itself lies
    /// under a folder of that name still has its sources read.
    /// </summary>
    private static IEnumerable<string> Sources(string projectDir) =>
        Directory.EnumerateFiles(projectDir, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(projectDir, f).Split(Path.DirectorySeparatorChar)
                .Any(part => part is "bin" or "obj"));

    /// <summary>The namespace a file declares (file-scoped or block), or null when it declares none.</summary>
    public static string? DeclaredNamespace(string text) =>
        Regex.Match(text, @"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline) is { Success: true } m ? m.Groups[1].Value : null;

    /// <summary>The namespace a file's folder asks for: the project's name, then each folder.</summary>
    public static string ExpectedNamespace(string projectName, string relativeFile)
    {
        // In Paddock.Game, the file Lobby/Ranches/Ranch.cs gives the folders Lobby and Ranches,
        // hence Paddock.Game.Lobby.Ranches. A file in the project's root has an empty folder path,
        // which is dropped, leaving the project's name alone.
        var folders = Path.GetDirectoryName(relativeFile)!.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        return string.Join('.', new[] { projectName }.Concat(folders));
    }

    public static TheoryData<string> Projects() => new() { "Paddock.Engine", "Paddock.Game", "Paddock.Desktop" };

    [Theory]
    [MemberData(nameof(Projects))]
    public void Every_file_declares_the_namespace_of_its_folder(string project)
    {
        string projectDir = Path.Combine(RepositoryRoot(), "src", project);
        // A file without a namespace is passed over only if it is Program.cs; any other is
        // reported as "(none)". A Program.cs that does declare one is checked like the rest.
        var wrong = Sources(projectDir)
            .Select(f => (file: Path.GetRelativePath(projectDir, f), declared: DeclaredNamespace(File.ReadAllText(f))))
            // A file of top-level statements (the program's entry) declares no namespace.
            .Where(f => f.declared != null || !IsEntryPoint(Path.Combine(projectDir, f.file)))
            .Where(f => f.declared != ExpectedNamespace(project, f.file))
            .Select(f => $"{project}/{f.file}: namespace {f.declared ?? "(none)"}, its folder asks for {ExpectedNamespace(project, f.file)}")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static bool IsEntryPoint(string file) => Path.GetFileName(file) == "Program.cs";

    [Fact]
    public void The_folder_table_names_exactly_the_folders_that_hold_code()
    {
        string gameDir = Path.Combine(RepositoryRoot(), "src", "Paddock.Game");
        // Built from the files, so a folder that holds only other folders does not count and needs
        // no rank.
        var folders = Sources(gameDir)
            .Select(f => Path.GetDirectoryName(Path.GetRelativePath(gameDir, f))!.Replace(Path.DirectorySeparatorChar, '/'))
            .ToHashSet();
        Assert.DoesNotContain("", folders); // nothing in the root namespace
        var unranked = folders.Where(f => !FolderRules.Ranks.ContainsKey(f)).Order().ToList();
        // The table is checked in both directions: a folder missing from it would go unranked in
        // the tests below, and a leftover entry would describe an order that no longer exists.
        var stale = FolderRules.Ranks.Keys.Where(f => !folders.Contains(f)).Order().ToList();
        Assert.True(unranked.Count == 0, "folders without a rank in FolderRules.Ranks: " + string.Join(", ", unranked));
        Assert.True(stale.Count == 0, "FolderRules.Ranks names folders that hold no code: " + string.Join(", ", stale));
    }

    /// <summary>"Paddock.Game.Lobby.Ranches" → "Lobby/Ranches"; null for a type outside the game's namespaces.</summary>
    public static string? FolderOf(string typeNamespace) =>
        typeNamespace.StartsWith(GamePrefix, StringComparison.Ordinal) ? typeNamespace[GamePrefix.Length..].Replace('.', '/') : null;

    /// <summary>Each use of a type from a folder ranked at or above the user's folder, unless kept on purpose.</summary>
    public static List<string> UpwardUses(TypeReferences refs, IReadOnlyDictionary<string, int> ranks,
        IEnumerable<(string user, string used, string why)> kept)
    {
        // An exception covers one exact pair of names. Permitting a user Ranch.RanchType does not
        // permit it Ranch itself.
        var allowed = kept.Select(k => (k.user, k.used)).ToHashSet();
        var faults = new List<string>();
        foreach (var (from, used) in refs.Uses)
        {
            string? userFolder = FolderOf(from.Namespace);
            // Cecil gives a nested type no namespace of its own, so the folder is taken from the
            // outermost type around it.
            string? usedFolder = FolderOf(TypeReferences.Top(refs.Outermost(used)).Namespace);
            if (userFolder == null || usedFolder == null || userFolder == usedFolder) continue;
            // Folders without a rank are left out here; the folder table's test reports them.
            if (!ranks.TryGetValue(userFolder, out int userRank) || !ranks.TryGetValue(usedFolder, out int usedRank)) continue;
            // NodePiece in Board (30) uses Animal.AnimalData in Lobby/Ranches (35): 35 is not
            // below 30, so only its entry in the kept list lets it through. Equal ranks are faults
            // too, as between Core/Clock and Core/Kinds, both 2.
            if (usedRank < userRank || allowed.Contains((TypeReferences.Named(from), used))) continue;
            faults.Add($"{TypeReferences.Named(from)} ({userFolder}, rank {userRank}) uses {used} ({usedFolder}, rank {usedRank})");
        }
        // Ordinal order keeps the message the same whatever the reading order or the machine's
        // culture.
        faults.Sort(StringComparer.Ordinal);
        return faults;
    }

    [Fact]
    public void The_reference_reader_sees_uses_in_lambdas_generics_typeof_and_iterators()
    {
        // Filtering by the sample type itself is enough, because the reader books what closures
        // and iterators use under the type that contains them.
        var uses = TypeReferences.Read(typeof(ReferenceSamples).Assembly.Location).Uses
            .Where(u => u.from.FullName == typeof(ReferenceSamples).FullName)
            .Select(u => u.to)
            .ToHashSet();
        // Asks that these four be among the uses found; others may be there as well.
        Assert.Superset(new HashSet<string>
        {
            typeof(Paddock.Tests.Controls.KeyHands).FullName!,
            typeof(Paddock.Tests.Tutorial.ScreenBounds).FullName!,
            typeof(Paddock.Tests.Board.BoardGrid).FullName!,
            typeof(Paddock.Tests.Desktop.PngPicture).FullName!,
        }, uses);
    }

    private static TypeReferences GameReferences() => TypeReferences.Read(typeof(GameBoot).Assembly.Location);

    [Fact]
    public void No_folder_uses_a_folder_ranked_at_or_above_it()
    {
        var faults = UpwardUses(GameReferences(), FolderRules.Ranks, FolderRules.Upward);
        Assert.True(faults.Count == 0, $"{faults.Count} uses run upward:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void No_file_imports_a_folder_ranked_at_or_above_its_own()
    {
        // Constants leave no trace in compiled code; the imports show where they come from.
        string gameDir = Path.Combine(RepositoryRoot(), "src", "Paddock.Game");
        // An import names a namespace and not a type, so each permitted pair of types is widened
        // to its pair of folders. NodePiece's use of AnimalData becomes Board to Lobby/Ranches,
        // which lets any file in Board import that folder here; the test on compiled code still
        // judges the single uses.
        var kept = FolderRules.ConstantsUpward.Select(k => (k.folder, k.imported))
            .Concat(FolderRules.Upward.Select(k => (FolderOf(NamespaceOfOutermost(k.user))!, FolderOf(NamespaceOfOutermost(k.used))!)))
            .ToHashSet();
        var faults = new List<string>();
        foreach (var file in Sources(gameDir))
        {
            string folder = Path.GetDirectoryName(Path.GetRelativePath(gameDir, file))!.Replace(Path.DirectorySeparatorChar, '/');
            if (!FolderRules.Ranks.TryGetValue(folder, out int rank)) continue;
            // Reads plain using directives that begin a line; the pattern does not match aliases
            // or static imports.
            foreach (Match m in Regex.Matches(File.ReadAllText(file), @"^using\s+(Paddock\.Game\.[\w.]+)\s*;", RegexOptions.Multiline))
            {
                string? imported = FolderOf(m.Groups[1].Value);
                if (imported == null || imported == folder || !FolderRules.Ranks.TryGetValue(imported, out int importedRank)) continue;
                // Core/Tables (3) importing Core/Save (4) meets the first condition and passes
                // only through its entry in ConstantsUpward.
                if (importedRank >= rank && !kept.Contains((folder, imported)))
                    faults.Add($"{folder}/{Path.GetFileName(file)} (rank {rank}) imports {m.Groups[1].Value} (rank {importedRank})");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The namespace of a game type named as C# writes it, nested or not ("…Ranches.Ranch.RanchType" → "…Ranches").</summary>
    private static string NamespaceOfOutermost(string typeName)
    {
        // Reflection joins a nested type to its owner with a plus sign, while the table uses a dot
        // as C# does, so the names are brought to one form before comparing.
        var type = typeof(GameBoot).Assembly.GetTypes().FirstOrDefault(t => t.FullName?.Replace('+', '.') == typeName);
        // A misspelt or renamed entry fails here with its name, before the loop below would meet
        // null.
        Assert.True(type != null, $"no game type {typeName}");
        while (type!.DeclaringType != null) type = type.DeclaringType;
        return type.Namespace!;
    }

    [Fact]
    public void Every_upward_use_kept_on_purpose_still_exists_and_says_why()
    {
        // Names the pairs just as UpwardUses does, so an entry counts as existing only if it can
        // still match a use there.
        var uses = GameReferences().Uses.Select(u => (TypeReferences.Named(u.from), u.to)).ToHashSet();
        var gone = FolderRules.Upward.Where(k => !uses.Contains((k.user, k.used))).Select(k => $"{k.user} → {k.used}").ToList();
        Assert.True(gone.Count == 0, "kept upward uses that no longer exist (remove them from FolderRules.Upward):\n" + string.Join("\n", gone));
        Assert.All(FolderRules.Upward, k => Assert.False(string.IsNullOrWhiteSpace(k.why), $"{k.user} → {k.used} gives no reason"));
    }
}
