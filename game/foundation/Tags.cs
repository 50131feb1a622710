namespace Kettlebrawl.Foundation;

/// <summary>Every tag that a rule tests.</summary>
public static class Tags
{
    /// <summary>A fighter's body parts.</summary>
    public const string Player = "Player";

    public const string Boss = "Boss";

    /// <summary>Crates, barrels and other things that can be stood on and shot apart.</summary>
    public const string Obstacle = "obstacle";

    /// <summary>The trigger on top of a bridge; the bridge's solid collider is on its parent.</summary>
    public const string Bridge = "bridge";

    /// <summary>A platform's side, which a fighter can jump from.</summary>
    public const string PlatformSide = "platSide";

    /// <summary>A trigger that tells bots to jump.</summary>
    public const string JumpHint = "jump";

    public const string Trampoline = "trampoline";
    public const string Teleport = "Teleport";
    public const string Lava = "Lava";
    public const string GreenRock = "greenRock";
    public const string LevelBounds = "levelBounds";
    public const string TwoHandGun = "twoHandGun";
    public const string MirrorShield = "mirrorShield";
}
