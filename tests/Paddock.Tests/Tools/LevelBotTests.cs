/*
 * Checks the level bot in three parts: plays run by a WorkerPool, the report built from their
 * results, and the parsing of options. The first runs real plays with one and with three workers
 * and compares the results as CSV text. The report test uses made-up results from Play and reads
 * the written files back from a temporary folder.
 */
using Paddock.LevelBot;
using Paddock.LevelBot.Report;
using Paddock.Game.Play;

namespace Paddock.Tests.Tools;

public class LevelBotTests
{
    [Fact]
    public async Task Plays_come_out_the_same_whatever_the_number_of_workers()
    {
        // Four stages, two seeds and two policies give 16 jobs, enough for three workers to finish
        // them out of order.
        var jobs = (from stage in new[] { 1, 3, 4, 5 }
                    from seed in new[] { 1, 2 }
                    from policy in new[] { BotPolicy.greedy, BotPolicy.random }
                    select new PlayJob(stage, seed, policy)).ToList();
        var one = await new WorkerPool(1).PlayAsync(jobs);
        var three = await new WorkerPool(3).PlayAsync(jobs);
        Assert.All(one, r => Assert.Null(r.Fault));
        // Equal text means equal rows in equal order, so results must follow the jobs and the CSV
        // must hold nothing that depends on timing.
        Assert.Equal(CsvReport.Text(one), CsvReport.Text(three));
        // The careless player really plays otherwise than the careful one.
        Assert.NotEqual(one.Where(r => r.Policy == BotPolicy.greedy).Select(r => r.Moves), one.Where(r => r.Policy == BotPolicy.random).Select(r => r.Moves));
    }

    /// <summary>
    /// Makes a result without playing. The stage is written into the description as "(level N)",
    /// which is how the report test finds a level on the page, and an empty missing text sets the
    /// count beside it to 0 instead of 2.
    /// </summary>
    private static LevelResult Play(int stage, int seed, BotPolicy policy, bool won, string missing = "", string? fault = null) =>
        new(stage, seed, policy, won, InGameManager.GameMode.normal, won ? 5 : 0, 30, missing == "" ? 0 : 2, missing,
            $"normal, 30 turns; targets normal_cow 2 (level {stage})", "0 0 0/0 0_t 0/0 0 0", 0.1, fault);

    [Fact]
    public void The_report_opens_offline_and_shows_faults_first_then_the_levels_never_won()
    {
        var results = new List<LevelResult>();
        // Each level gets four plays: level 3 loses all, level 4 wins only when greedy and level
        // 15 wins all. With the faulted play of level 5 that makes 13 results.
        foreach (int seed in new[] { 1, 2 })
            foreach (var policy in new[] { BotPolicy.greedy, BotPolicy.random })
            {
                results.Add(Play(3, seed, policy, won: false, missing: "normal_cow 2"));
                results.Add(Play(4, seed, policy, won: policy == BotPolicy.greedy));
                results.Add(Play(15, seed, policy, won: true));
            }
        results.Add(Play(5, 1, BotPolicy.greedy, won: false, fault: "board invariant: two pieces in one cell"));
        string dir = Path.Combine(Path.GetTempPath(), "levelbot-report-" + Guid.NewGuid().ToString("N"));
        try
        {
            string page = File.ReadAllText(HtmlReport.Write(dir, new BotAnalysis(results), new HtmlReport.RunInfo(TimeSpan.FromSeconds(3), 2)));

            // A page without any web address needs no network to open.
            Assert.DoesNotContain("http", page);
            var images = System.Text.RegularExpressions.Regex.Matches(page, "<img src=\"([^\"]+)\"").Select(m => m.Groups[1].Value).ToList();
            Assert.NotEmpty(images);
            foreach (var image in images)
                Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(Path.Combine(dir, image)).Take(4));
            int faults = page.IndexOf("two pieces in one cell", StringComparison.Ordinal);
            // Level 5 has no win either, but its only play ended in a fault, so the heading counts
            // level 3 alone.
            int never = page.IndexOf("<h2>Never won (1)</h2>", StringComparison.Ordinal);
            // IndexOf gives -1 for a missing text, so the comparisons also prove that the fault,
            // the heading and an image are there, in that order.
            Assert.True(faults > 0 && never > faults && page.IndexOf("<img", StringComparison.Ordinal) > never);
            // Cuts out the one section, so that the checks below cannot be met by text from
            // elsewhere on the page.
            string neverSection = page[never..page.IndexOf("<h2>Plots", StringComparison.Ordinal)];
            Assert.Contains("(level 3)", neverSection);
            Assert.Contains("normal_cow 2", neverSection);
            // The middle row of the board text that Play supplies, whose rows are parted by
            // slashes.
            Assert.Contains("0 0_t 0", neverSection);
            Assert.DoesNotContain("(level 4)", neverSection);

            var csv = File.ReadAllLines(Path.Combine(dir, HtmlReport.CsvFile));
            Assert.Equal(CsvReport.Header, csv[0]);
            Assert.Equal(results.Count, csv.Length - 1);
        }
        finally
        {
            // Runs after a failed check too. The folder may not exist if writing failed early,
            // hence the test before deleting.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The cases are a count of zero, an unknown policy, two options without their value and a
    /// range that runs backwards.
    /// </summary>
    [Theory]
    [InlineData("--seeds 0")]
    [InlineData("--policy smart")]
    [InlineData("--workers")]
    [InlineData("--from 9 --to 3")]
    [InlineData("--report")]
    public void Bad_options_are_named_in_a_sentence(string line)
    {
        // Split hands over the words as a command line would. A bad line is answered with null
        // options and a message, not with an exception.
        var (options, error) = BotOptions.Parse(line.Split(' '));
        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
