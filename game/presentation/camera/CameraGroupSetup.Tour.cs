/*
 * Runs the camera through the opening of a battle, revealing the fighters and flying to the local
 * one, and later watches the focused fighter. StartCameraView picks a short or full tour and holds
 * gameReady down until it ends. Flights run as separate sequences that shift weight and radius
 * between group members, so the tour's fixed waits don't depend on a flight's length.
 * CheckTargetCamera keeps its own sequence in watcher and moves the focus when the focused fighter
 * has no health left.
 */
namespace Kettlebrawl.Presentation;

// The opening tour, the camera's travels and the last-survivor watcher.
public sealed partial class CameraGroupSetup
{
    public static readonly Color RevealCyan = new(0f, 1f, 1f, 1f);
    public static readonly Color RevealYellow = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>Weight and radius towards which a travel pulls its member.</summary>
    private static readonly Vector2 TravelGoal = new(2f, 1f);

    private IEnumerable<Wait> StartCameraView()
    {
        // Both ways out of the tour must set this back to true; a new early exit has to do the
        // same.
        gameReady = false;
        Node? local = Player.LocalPlayerInstance.IfExists();
        List<Node> bots =
        [
            .. Members
                .Select(member => member.target)
                .OfType<Node>()
                .Where(node => node != local && node.Get<Bot>() is not null),
        ];
        yield return Wait.Seconds(1f);

        bool shortTour = PlayerGlobalSettings.Instance.matchData.Count > 0 || Realtime.InRoom;
        if (shortTour)
        {
            // Loops over a copy, because the members may change during the waits. With a local
            // fighter and three others the short tour takes about 1 + 3 × 0.1 + 1.1 + 1 = 3.4
            // seconds.
            foreach (GroupMember member in Members.ToList())
            {
                if (member.target.IfExists() is not { } node)
                    continue;
                if (node != local)
                {
                    if (node.Get<Target>() is { } fighter)
                        Reveal(fighter, RevealCyan);
                    yield return Wait.Seconds(0.1f);
                    continue;
                }
                Run(CameraToTarget(member));
                yield return Wait.Seconds(1f);
                RevealLocal(node, bots);
                yield return Wait.Seconds(0.1f);
            }
            yield return Wait.Seconds(1f);
            gameReady = true;
            yield break;
        }

        foreach (GroupMember member in Members.Skip(1).ToList())
        {
            if (member.target.IfExists() is { } node && node != local && node.Get<Target>() is { } fighter)
            {
                if (node.Get<Bot>() is not null && IsArcade)
                {
                    playerManager.IfExists()?.EnableBossRender(fighter, RevealCyan);
                    Run(CameraToTarget(member));
                }
                else
                    Reveal(fighter, RevealCyan);
            }
            // A member whose target is gone still takes its 0.1 second slot; the local fighter
            // takes none, as its turn comes below.
            if (member.target != local)
                yield return Wait.Seconds(0.1f);
        }

        // The anchor's 1.6 second glide fits into the 2 second arcade wait that follows.
        if (IsArcade && local is not null)
            CamTargetDown.IfExists()?.TweenPosition(local.Position, 1.6f).OnGameTime();
        yield return Wait.Seconds(IsArcade ? 2f : 1f);

        bool handledFighter = false;
        foreach (GroupMember member in Members.ToList())
        {
            if (member.target.IfExists() is not { } node || node != local)
                continue;
            Run(CameraToTarget(member));
            yield return Wait.Seconds(1f);
            RevealLocal(node, bots);
            if (!IsArcade)
                continue;
            (member.weight, member.radius) = (2f * botWeight, 1f);
            yield return Wait.Seconds(1f);
            if (StaticSettings.IsGameStarted)
                GameEvents.StartFightBoss.Broadcast();
            handledFighter = true;
        }
        // An arcade tour that showed the local fighter has already waited its extra second above.
        if (!(IsArcade && handledFighter))
            yield return Wait.Seconds(1f);
        gameReady = true;
    }

    /// <summary>The local fighter appears in yellow, and faces the side where most bots are.</summary>
    private void RevealLocal(Node local, List<Node> bots)
    {
        if (local.Get<Target>() is { } fighter)
            Reveal(fighter, RevealYellow);
        // The bots were listed when the tour began, so each is checked again here. A bot level
        // with the fighter counts as right, and a tie leaves the fighter's facing alone.
        int left = bots.Count(bot => bot.Exists() && bot.Position.X < local.Position.X);
        int right = bots.Count(bot => bot.Exists() && bot.Position.X >= local.Position.X);
        if (left > right)
            local.Get<Player>()?.MoveToTheLeft();
    }

    /// <summary>
    /// Bots are revealed through a static call, so they appear even without a playerManager; other
    /// fighters need one.
    /// </summary>
    private void Reveal(Target fighter, Color color)
    {
        if (fighter.Node.Get<Bot>() is not null)
            BotCustomizer.EnablePlayerRender(fighter, color);
        else
            playerManager.IfExists()?.EnablePlayerRender(fighter, color);
    }

    /// <summary>Flies to a member: one arena height a second, or one second for an arcade monster that is no boss.</summary>
    private IEnumerable<Wait> CameraToTarget(GroupMember member)
    {
        if (member.target.IfExists() is not { } node)
            yield break;
        // A distance of 30 in bounds 20 high gives 1.5 seconds. Bounds without height give 0, so
        // the loop never runs and the weights stay as they are, unless the arcade rule below sets
        // one second.
        float duration = boundSize.Y > 0f ? GetDistance(node) / boundSize.Y : 0f;
        if (IsArcade && !node.Name.Contains("boss", StringComparison.OrdinalIgnoreCase))
            duration = 1f;
        for (float elapsed = 0f; elapsed < duration; )
        {
            elapsed += Time.Delta;
            UpdateCamera(member, elapsed / duration);
            yield return Wait.Frame;
        }
    }

    /// <summary>One step of a travel: its member gains the focus while every other member loses it.</summary>
    private void UpdateCamera(GroupMember travelling, float time)
    {
        // The last step may overshoot the duration; clamping makes it land exactly on the goal.
        float t = Mathf.Clamp01(time);
        foreach (GroupMember member in Members)
        {
            if (member.target == travelling.target)
            {
                // Eases from the current value, so the pull builds up over the frames: from weight
                // 0, a step at t = 0.5 gives 1 and one at t = 1 gives 2. The other members are set
                // from t alone, whatever they held before: 1.5 and 0.75 at t = 0.25.
                member.weight += (TravelGoal.X - member.weight) * t;
                member.radius += (TravelGoal.Y - member.radius) * t;
            }
            else
                (member.weight, member.radius) = (2f - 2f * t, 1f - t);
        }
    }

    /// <summary>In the last-survivor mode, moves the focus on when the focused fighter dies.</summary>
    private IEnumerable<Wait> CheckTargetCamera()
    {
        yield return Wait.Seconds(1f);
        if (RefocusIfDead())
            yield break;
        yield return Wait.Seconds(1f);
        RefocusIfDead();
        // Starts a fresh run instead of looping, so watcher refers to the sequence now in
        // progress.
        watcher = Run(CheckTargetCamera());
    }

    private bool RefocusIfDead()
    {
        // Below full focus weight the camera is still on its way, so no new target is chosen yet.
        if (currentTarget.weight < FocusWeight)
            return false;
        if (currentTarget.target.IfExists()?.Get<Target>() is not { } fighter || fighter.TargetHealth() > 0f)
            return false;
        // With no candidate the dead fighter stays current; the health check below then refuses
        // it, and a later round tries again.
        currentTarget = GetRandomTarget() ?? currentTarget;
        if (currentTarget.target is not { } living || currentTarget.target.Get<Target>()?.TargetHealth() <= 0f)
            return false;
        SetCameraViewNewTarget(living, FocusWeight);
        return true;
    }
}
