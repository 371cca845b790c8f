/*
 * Turns the command line into the stages, seeds, policies, worker count and report folder of a bot
 * run. Parse reads the arguments as option and value pairs over the defaults and returns either
 * the options or an error, with the other one null. Jobs then combines each stage with each seed
 * and policy.
 */
namespace Paddock.LevelBot;

/// <summary>The bot's command line.</summary>
public sealed class BotOptions
{
    public const string Usage =
        "Usage: LevelBot [--from N] [--to M] [--seeds K | --seed S] [--policy greedy|random|both] [--workers W] [--report DIR]";

    public int From { get; private set; } = 1;
    public int To { get; private set; } = 200;
    public List<int> Seeds { get; private set; } = new() { 1 };
    public List<BotPolicy> Policies { get; private set; } = new() { BotPolicy.greedy, BotPolicy.random };
    public int Workers { get; private set; } = Environment.ProcessorCount;
    public string? ReportDirectory { get; private set; }

    /// <summary>The options, or the sentence that names what is wrong.</summary>
    public static (BotOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new BotOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            int number = 0;
            bool isNumber = value != null && int.TryParse(value, out number);
            switch (args[i])
            {
                case "--from" when isNumber && number >= 1: o.From = number; break;
                case "--to" when isNumber && number >= 1: o.To = number; break;
                // "--seeds 3" plays seeds 1, 2 and 3, while "--seed 3" plays only 3. Each replaces
                // the list, so the later one wins.
                case "--seeds" when isNumber && number >= 1: o.Seeds = Enumerable.Range(1, number).ToList(); break;
                case "--seed" when isNumber: o.Seeds = new List<int> { number }; break;
                case "--workers" when isNumber && number >= 1: o.Workers = number; break;
                case "--policy" when value is "greedy" or "random": o.Policies = new List<BotPolicy> { Enum.Parse<BotPolicy>(value) }; break;
                case "--policy" when value is "both": o.Policies = new List<BotPolicy> { BotPolicy.greedy, BotPolicy.random }; break;
                case "--report" when !string.IsNullOrWhiteSpace(value): o.ReportDirectory = value; break;
                // A known option whose guard fails lands here too, such as "--from 0" or a last
                // option without its value.
                default: return (null, $"Unknown or bad option \"{args[i]}{(value != null ? " " + value : "")}\". {Usage}");
            }
            // Steps over the value just used; the loop's own increment then moves to the next
            // option.
            i++;
        }
        // Checked after the loop, so the order of the options does not matter. "--from 300" alone
        // fails, because To stays at 200.
        if (o.To < o.From) return (null, $"--to {o.To} is before --from {o.From}.");
        return (o, null);
    }

    /// <summary>Every play, level by level, so that whole levels finish early and the progress shows them.</summary>
    public List<PlayJob> Jobs() =>
        (from stage in Enumerable.Range(From, To - From + 1)
         from seed in Seeds
         from policy in Policies
         select new PlayJob(stage, seed, policy)).ToList();
}
