namespace Paddock.LevelBot;

/// <summary>One play to make: a stage, the seed of its random drops and the policy that plays it.</summary>
public readonly record struct PlayJob(int Stage, int Seed, BotPolicy Policy)
{
    public override string ToString() => $"{Stage} {Seed} {Policy}";

    public static PlayJob Parse(string line)
    {
        var parts = line.Split(' ');
        return new PlayJob(int.Parse(parts[0]), int.Parse(parts[1]), Enum.Parse<BotPolicy>(parts[2]));
    }
}
