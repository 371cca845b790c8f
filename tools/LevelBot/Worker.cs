using System.Text.Json;
using System.Text.Json.Serialization;

namespace Paddock.LevelBot;

/// <summary>
/// A worker process: the game keeps process-wide state, so plays run side by side in processes, not
/// threads. It reads one job a line on standard input and answers each with one result line.
/// </summary>
public static class Worker
{
    public const string Flag = "--worker";
    /// <summary>Marks the answer lines, so that anything else written to the output is not taken for one.</summary>
    public const string ResultPrefix = "@result ";

    public static readonly JsonSerializerOptions Json = new() { Converters = { new JsonStringEnumConverter() } };

    public static int Run(TextReader input, TextWriter output)
    {
        var player = new LevelPlayer();
        while (input.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            var result = player.Play(PlayJob.Parse(line));
            output.WriteLine(ResultPrefix + JsonSerializer.Serialize(result, Json));
            output.Flush();
        }
        return 0;
    }
}
