/*
 * Turns the command-line arguments into a LaunchOptions record, or into one sentence saying what
 * is wrong. Parse walks the arguments once from left to right, and each recognised flag replaces
 * the record with a copy that has one more property set, so a repeated flag keeps its last value.
 * The first bad flag or value ends the walk, and whatever was gathered before it is dropped. Only
 * the form of a value is checked here; whether a scene exists or a folder can be used is found out
 * by Program, which also acts on the options. Shown prepares wrong values for messages, here and
 * in Program.
 */
using System.Globalization;

namespace Paddock.Desktop;

/// <summary>Reads the command line. A bad flag yields one sentence saying what is wrong.</summary>
public static class LaunchOptionsParser
{
    /// <summary>
    /// The spellings that --lang hands on. Usage and the --lang error name the languages in their
    /// own text, so a new entry has to be added there as well.
    /// </summary>
    public static readonly string[] Languages = ["English", "Korean"];

    /// <summary>
    /// Written by hand rather than built from the switch in Parse, so a new flag needs its line
    /// here too.
    /// </summary>
    public const string Usage =
        """
        Usage: Paddock [options]
          --frames N           quit cleanly after N frames
          --screenshot PATH    write a PNG of the last frame (1080x1920)
          --window-screenshot PATH
                               write the last frame as the window showed it
          --data-dir DIR       keep preferences and the log in DIR
          --scene NAME         go to this scene after the title (previews)
          --lang LANGUAGE      English or Korean
          --mute               silence music and effects for this run (settings are kept)
          --no-ads             every advertisement fails to load (try the game without ads)
          --render-sounds DIR  write every sound as a WAV file into DIR and exit
          --window WxH         open the window at this size, e.g. 1600x900
          --debug              turn on the game's debug aids
          --uncapped           no frame-rate cap and no vsync (for measuring)
          --perf               print frame times, texture switches and memory at exit
          --reproducible       fixed 1/60 s steps and a fixed random seed (repeatable runs)
          --version            print the version and exit
          --write-icon PATH    write the program's icon (.png or .ico) and exit
          --crash-test         stop with a made-up error once the title is over (tries the crash report)
          --help               show this help
        """;

    /// <summary>The options, or an error sentence when the command line is wrong.</summary>
    public static (LaunchOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Takes the argument after the flag and moves the shared index i past it, so the loop
            // doesn't read the value as a flag. Call it once per flag: a second call would take
            // the next argument too.
            string? Value()
            {
                // Null when the flag is last or another "--" flag follows: "--frames --mute" gives
                // no value for --frames instead of taking "--mute" as one. A single dash passes,
                // so "-5" reaches the flag's own check.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }

            // Flags match exactly and in lower case, so "--Mute" and "--frames=5" both end in the
            // default case.
            switch (flag)
            {
                case "--help" or "-h":
                    // Parsing goes on after this flag, so a mistake later on the line is still
                    // reported in place of the help.
                    o = o with { ShowHelp = true };
                    break;
                case "--version":
                    o = o with { ShowVersion = true };
                    break;
                case "--crash-test":
                    o = o with { CrashTest = true };
                    break;
                case "--write-icon":
                {
                    var v = Value();
                    // The ending is required because Program picks the file format by it;
                    // "Icon.ICO" passes too.
                    if (string.IsNullOrWhiteSpace(v) || !(v.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || v.EndsWith(".ico", StringComparison.OrdinalIgnoreCase)))
                        return (null, "--write-icon needs the path of the icon to write, ending in .png or .ico.");
                    o = o with { WriteIconPath = v };
                    break;
                }
                case "--mute":
                    o = o with { Mute = true };
                    break;
                case "--debug":
                    o = o with { Debug = true };
                    break;
                case "--uncapped":
                    o = o with { Uncapped = true };
                    break;
                case "--perf":
                    o = o with { Perf = true };
                    break;
                case "--reproducible":
                    o = o with { Reproducible = true };
                    break;
                case "--no-ads":
                    o = o with { NoAds = true };
                    break;
                case "--render-sounds":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return (null, "--render-sounds needs the folder to write the WAV files into.");
                    o = o with { RenderSoundsDirectory = v };
                    break;
                }
                case "--frames":
                {
                    var v = Value();
                    // All digits but no int: the number is too large, not malformed.
                    if (v != null && v.Length > 0 && v.All(char.IsAsciiDigit) && !int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out _))
                        return (null, $"--frames takes at most {int.MaxValue} frames (got {Shown(v)}).");
                    // NumberStyles.None allows digits only, so "-5", "+5" and "1.5" fail here, and
                    // "0" fails the lower bound.
                    if (v == null || !int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                        return (null, "--frames needs a whole number of frames, 1 or more.");
                    o = o with { Frames = n };
                    break;
                }
                case "--screenshot" or "--window-screenshot":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return (null, $"{flag} needs the path of the PNG to write.");
                    if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return (null, $"{flag} writes a PNG, so the path must end in .png (got '{Shown(v)}').");
                    // Both flags share the checks above but fill separate properties, so one run
                    // can ask for both pictures.
                    o = flag == "--screenshot" ? o with { ScreenshotPath = v } : o with { WindowScreenshotPath = v };
                    break;
                }
                case "--data-dir":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return (null, "--data-dir needs a folder.");
                    o = o with { DataDirectory = v };
                    break;
                }
                case "--scene":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return (null, "--scene needs a scene name, e.g. 1_Lobby.");
                    o = o with { Scene = v };
                    break;
                }
                case "--lang":
                {
                    var v = Value();
                    // Returns the listed spelling, not the typed one: "korean" becomes "Korean". A
                    // missing value matches nothing and is reported as ''.
                    var lang = Languages.FirstOrDefault(l => string.Equals(l, v, StringComparison.OrdinalIgnoreCase));
                    if (lang == null) return (null, $"--lang must be English or Korean (got '{Shown(v ?? "")}').");
                    o = o with { Language = lang };
                    break;
                }
                case "--window":
                {
                    var v = Value();
                    if (v == null || !TryParseSize(v, out var size))
                        return (null, "--window needs a size like 1600x900 (each side from 200 to 8000 pixels).");
                    o = o with { WindowSize = size };
                    break;
                }
                default:
                    return (null, $"Unknown option '{Shown(flag)}'; run with --help to see the options.");
            }
        }
        return (o, null);
    }

    /// <summary>The longest value echoed whole in a message; a longer one is cut, with its length said.</summary>
    public const int LongestShown = 80;

    /// <summary>
    /// A value of the command line as a message shows it: on one line, and shortened past
    /// <see cref="LongestShown"/> characters, so a wrong value never floods the console or the log.
    /// </summary>
    public static string Shown(string value)
    {
        // Each control character becomes one '?', so a line break can't split the message and the
        // length stays that of the value.
        string line = new(value.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        // A value of 100 characters shows its first 77, then "... (100 characters)"; one of
        // exactly 80 is shown whole.
        return line.Length <= LongestShown ? line : line[..(LongestShown - 3)] + $"... ({value.Length} characters)";
    }

    private static bool TryParseSize(string text, out (int, int) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        // "1600x900" splits into two parts; "1600" gives one and "1600x900x2" three, and both are
        // refused.
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        // Both limits are inclusive, and the --window error quotes the same numbers, so they
        // change together.
        if (w < 200 || h < 200 || w > 8000 || h > 8000) return false;
        size = (w, h);
        return true;
    }
}
