namespace Kettlebrawl.Playtest;

/// <summary>
/// Plays the local fighter by keys and mouse, as a plain player would: walks at the nearest rival, jumps when it is
/// above or when the walk gets nowhere, and shoots at it in aimed bursts. It acts before every frame while hooked on.
/// </summary>
public sealed class ScriptedFighter(GameDriver game, int seed)
{
    /// <summary>Units to either side of a rival within which the fighter stops walking.</summary>
    private const float CloseEnough = 3f;

    /// <summary>Units a rival must stand higher before the fighter jumps for it.</summary>
    private const float JumpFor = 3f;

    /// <summary>Seconds of walking that must get the fighter a unit on before it jumps to get past.</summary>
    private const float BlockedSeconds = 1f;

    /// <summary>Seconds between the starts of shots, drawn between these.</summary>
    private const float ShotGapMin = 0.6f;

    private const float ShotGapMax = 1.6f;

    /// <summary>
    /// Seconds that an aimed shot is held, drawn between these: at least as long as the aim stick takes to aim, as a
    /// shorter touch is a quick shot, which goes for a box near by rather than the rival.
    /// </summary>
    private const float AimMin = RightJoystick.FireDelay + 0.05f;

    private const float AimMax = 0.5f;

    private readonly Random random = new(seed);
    private float clock;
    private float nextShot;
    private float aimUntil = -1f;
    private float jumpUntil = -1f;
    private float blockedSince;
    private float blockedAtX;
    private bool hooked;

    /// <summary>Starts acting before every frame.</summary>
    public void Hook()
    {
        if (hooked)
            return;
        hooked = true;
        game.BeforeFrame += Act;
    }

    /// <summary>Stops acting and lets go of every key and button.</summary>
    public void Unhook()
    {
        if (!hooked)
            return;
        hooked = false;
        game.BeforeFrame -= Act;
        LetGo();
    }

    private static Target? Local => Player.LocalPlayerInstance.IfExists()?.Get<Target>();

    private void Act()
    {
        clock += Time.RealDelta;
        if (Local is not { } me || !me.health.alive || !StaticSettings.IsGameStarted || Nearest(me) is not { } rival)
        {
            LetGo();
            return;
        }
        Vector2 from = Where(me);
        Vector2 to = Where(rival);
        Walk(from, to);
        Jump(from, to);
        Shoot(to);
    }

    private void Walk(Vector2 from, Vector2 to)
    {
        float gap = to.X - from.X;
        Set(Key.D, gap > CloseEnough);
        Set(Key.A, gap < -CloseEnough);
        if (MathF.Abs(gap) <= CloseEnough || MathF.Abs(from.X - blockedAtX) > 1f)
            (blockedSince, blockedAtX) = (clock, from.X);
    }

    private void Jump(Vector2 from, Vector2 to)
    {
        bool wanted = to.Y - from.Y > JumpFor || clock - blockedSince > BlockedSeconds;
        if (wanted && clock > jumpUntil + 0.3f)
        {
            jumpUntil = clock + 0.25f + (float)random.NextDouble() * 0.3f;
            blockedSince = clock;
        }
        Set(Key.Space, clock < jumpUntil);
    }

    private void Shoot(Vector2 at)
    {
        game.PointAtWorld(at);
        if (clock >= nextShot)
        {
            aimUntil = clock + AimMin + (float)random.NextDouble() * (AimMax - AimMin);
            nextShot = clock + ShotGapMin + (float)random.NextDouble() * (ShotGapMax - ShotGapMin);
        }
        Set(MouseButton.Left, clock < aimUntil);
    }

    private static Target? Nearest(Target me) =>
        HealthDamageManager
            .instance.IfExists()
            ?.healthDict.Keys.Where(other => other.Exists() && other.teamID != me.teamID && other.health.alive)
            .MinBy(other => Vector2.DistanceSquared(Where(other), Where(me)));

    private static Vector2 Where(Target fighter) => fighter.health.ChestRb?.Position ?? fighter.Node.Position;

    private readonly HashSet<Key> keysDown = [];
    private bool mouseDown;

    private void Set(Key key, bool down)
    {
        if (down == keysDown.Contains(key))
            return;
        if (down)
            keysDown.Add(key);
        else
            keysDown.Remove(key);
        InputFeed.Set(key, down);
    }

    private void Set(MouseButton button, bool down)
    {
        if (down == mouseDown)
            return;
        mouseDown = down;
        InputFeed.Set(button, down);
    }

    private void LetGo()
    {
        foreach (Key key in keysDown.ToList())
            Set(key, false);
        Set(MouseButton.Left, false);
        aimUntil = -1f;
    }
}
