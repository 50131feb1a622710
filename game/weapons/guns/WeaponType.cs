namespace Kettlebrawl.Weapons;

/// <summary>
/// The guns. A name is also the text key of its gun; the numbers are stored and sent, so a new gun goes at the end,
/// after <see cref="None"/>.
/// </summary>
public enum WeaponType
{
    AcidGun,
    FlareGun,
    LaserGun,
    CrocodileGun,
    SawGun,
    GrenadeLauncher,
    CrabGun,
    MachineGun,
    ShotGun,
    DragonGun,
    BubbleGun,
    CanonGun,
    StarGun,
    RifleGun,
    SharkGun,
    NeonGun,
    PoisonGun,
    FlameGun,
    BallGun,
    ViralGun,
    AnnihilatorGun,
    RipperGun,
    BlasterGun,
    DiligenceGun,
    SeveranceGun,
    RavagerGun,
    None,
}
