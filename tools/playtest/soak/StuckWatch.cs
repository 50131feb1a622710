namespace Kettlebrawl.Playtest;

/// <summary>
/// Counts bots that stay alive in a battle yet keep to one spot for ten seconds while they neither fight nor hide. A
/// bot fights while it has a living target that it can shoot at (in range and in sight with a gun, within a punch
/// without one); it hides while it stands in a bush. A bot that stands on the last safe place once the danger zone
/// has closed past it waits there by design, and is not stuck either; so does one in the safe circle while everyone
/// else stands in the dead zone, where nobody is anybody's target.
/// </summary>
public sealed class StuckWatch
{
    /// <summary>Seconds of play between looks.</summary>
    public const float Every = 0.5f;

    /// <summary>Seconds within a unit or so of one spot, neither fighting nor hiding, that make a living bot stuck.</summary>
    private const float StuckSeconds = 10f;

    /// <summary>Units that a bot must get from where it stood to count as moving.</summary>
    private const float Drift = 1.5f;

    /// <summary>How much further than a punch an unarmed bot's target may stand while the bot still counts as fighting it.</summary>
    private const float PunchSlack = 1.5f;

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

    /// <summary>Lets go of the battle's bots; what was found stuck stays told.</summary>
    public void End() => spots.Clear();

    /// <summary>Looks at every bot, and tells where one was newly found stuck.</summary>
    public Vector2? Look(float now)
    {
        Vector2? found = null;
        foreach (Bot bot in Scenes.FindAll<Bot>())
        {
            Vector2 at = bot.ChestRb?.Position ?? bot.Node.Position;
            bool excused =
                !bot.alive
                || bot.isDead
                || Fighting(bot)
                || Hiding(bot)
                || bot.commander is { WaitsOutTheZone: true } or { HoldsTheSafeCircle: true };
            if (excused || !spots.TryGetValue(bot, out var spot) || Vector2.Distance(at, spot.From) > Drift)
            {
                spots[bot] = (at, now);
                continue;
            }
            if (now - spot.Since > StuckSeconds && stuck.Add(bot.Node.Name))
            {
                Count++;
                Seen.Add($"{bot.Node.Name} at {at.X:0.#}, {at.Y:0.#} ({Doing(bot)}; player at {PlayerAt()})");
                found ??= at;
            }
        }
        return found;
    }

    private static bool Hiding(Bot bot) => bot.current is { isHide: true };

    private static bool Fighting(Bot bot)
    {
        if (bot.commander?.targetForCombat is not { } target || !target.Exists() || target.health <= 0f)
            return false;
        if (!target.Node.ActiveInScene || target == bot)
            return false;
        float distance = Vector2.Distance(target.Node.Position, bot.Node.Position);
        if (!bot.IsBotHasGun())
            return distance <= Bot.MeleeReach + PunchSlack;
        return distance <= Bot.CanShootDistance && bot.sight?.ClearLineOfSight(target.Node) == true;
    }

    /// <summary>What the bot was about, for the report.</summary>
    private static string Doing(Bot bot)
    {
        string goal = bot.commander?.targetForMovement.IfExists() is { } movement
            ? $"{movement.Name} at {Place(movement.Position)}"
            : "no goal";
        string way =
            bot.followingPath && bot.path is { } path
                ? $"a path of {path.lookPoints.Length} to {Place(new(path.lookPoints[^1].X, path.lookPoints[^1].Y))}"
                : "no path";
        string feet = bot.CheckGround() ? "grounded" : "in the air";
        return $"{bot.commander?.commandType}, {goal}, {way}, {feet}";
    }

    private static string Place(Vector2 at) => $"{at.X:0.#}, {at.Y:0.#}";
}
