namespace Kettlebrawl.Playtest;

/// <summary>Counts bots that stay alive in a battle yet keep to one spot for half a minute.</summary>
public sealed class StuckWatch
{
    /// <summary>Seconds of play between looks.</summary>
    public const float Every = 0.5f;

    /// <summary>Seconds within a unit or so of one spot that make a living bot stuck.</summary>
    private const float StuckSeconds = 30f;

    /// <summary>Units that a bot must get from where it stood to count as moving.</summary>
    private const float Drift = 1.5f;

    private readonly Dictionary<Bot, (Vector2 From, float Since)> spots = [];

    /// <summary>By name, since a bot that comes back after a knockout may be a new body.</summary>
    private readonly HashSet<string> stuck = [];

    /// <summary>Bots found stuck, each once a battle, in every battle so far.</summary>
    public int Count { get; private set; }

    /// <summary>The bots found stuck in this battle, by name and place.</summary>
    public List<string> Seen { get; } = [];

    private static string PlayerAt() =>
        Player.LocalPlayerInstance.IfExists() is { } player
            ? $"{player.Position.X:0.#}, {player.Position.Y:0.#}"
            : "none";

    public void Begin()
    {
        Seen.Clear();
        spots.Clear();
        stuck.Clear();
    }

    /// <summary>Looks at every bot, and tells where one was newly found stuck.</summary>
    public Vector2? Look(float now)
    {
        Vector2? found = null;
        foreach (Bot bot in Scenes.FindAll<Bot>())
        {
            Vector2 at = bot.ChestRb?.Position ?? bot.Node.Position;
            if (!bot.alive || !spots.TryGetValue(bot, out var spot) || Vector2.Distance(at, spot.From) > Drift)
            {
                spots[bot] = (at, now);
                continue;
            }
            if (now - spot.Since > StuckSeconds && stuck.Add(bot.Node.Name))
            {
                Count++;
                Seen.Add($"{bot.Node.Name} at {at.X:0.#}, {at.Y:0.#} (player at {PlayerAt()})");
                found ??= at;
            }
        }
        return found;
    }
}
