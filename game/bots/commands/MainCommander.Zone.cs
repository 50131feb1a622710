namespace ArtificialIntelligence.Commands;

// The danger zone: running for the nearest safe place, and holding the circle or waiting out the zone on it.
public sealed partial class MainCommander
{
    /// <summary>
    /// How near its feet must be to a safe place, in units, for a bot to count as standing on it. A point and a half of
    /// the graph: a gem spot need not lie by a graph point. On the summer arena's middle island the points nearest to its
    /// spot are (−2, 26) and (4, 28), and a bot that had walked there stood 2.3 units off the spot.
    /// </summary>
    private const float OnTheSpot = 3f;

    /// <summary>Runs for the nearest safe place by the gems; returns the seconds to wait.</summary>
    public float CustomCenterMapSearch()
    {
        Node? center = CharacterPosition.instance.IfExists()?.GetAvailableCenter(Node.Position);
        // Once the circle has closed past its own middle, a bot already standing on the safe place has nowhere better
        // to go: asking for a way to where it stands finds none, and the failure would push it off the spot.
        if (center is not null && bot is not null && !RaidCall.InSafeZone(Node.Position) && !StandsOn(center))
        {
            targetForCombat = null;
            targetForMovement = center;
            ClearFollowing();
            commandType = Command.CenterMapSearch;
            // The place is a spot on a floor, and the way leads the chest to stand on it: led to the spot itself, a
            // bot bound for a bridge's gem walked in under the planks, where it stayed in the dead zone.
            bot.FindPathToPoint(
                center.Position + new Vector2(0f, FighterRig.StandingHeight),
                found =>
                {
                    if (found)
                        return;
                    bot.TryToAvoidObstacles(5f);
                    bot.isInDeadZone = false;
                },
                1f,
                false
            );
            return 3f;
        }
        bot?.isInDeadZone = false;
        return 0.1f;
    }

    /// <summary>
    /// The bot stands in the closing circle with no one and nothing inside it to fight: those beyond it are in the
    /// dead zone and nobody's target, so it holds its ground and lets the zone drive them in.
    /// </summary>
    public bool HoldsTheSafeCircle =>
        RaidCall.instance is { Closing: true }
        && RaidCall.InSafeZone(Node.Position)
        && !targetForCombat.Exists()
        && Targeting is { } targeting
        && !targeting.AnyoneToFight();

    /// <summary>
    /// The circle has closed so far that the bot, standing on the safe place nearest to it, is still outside: it waits
    /// there, since there is nowhere safer to go and fighters in the dead zone are nobody's target.
    /// </summary>
    public bool WaitsOutTheZone =>
        !RaidCall.InSafeZone(Node.Position)
        && CharacterPosition.instance.IfExists()?.GetAvailableCenter(Node.Position) is { } center
        && StandsOn(center);

    private bool StandsOn(Node place) =>
        Vector2.Distance(Node.Position - new Vector2(0f, FighterRig.StandingHeight), place.Position) <= OnTheSpot;
}
