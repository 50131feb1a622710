namespace Corvanth.Targets;

/// <summary>A fighter's combat identity beside its health.</summary>
// TODO: the hero's numbers, combat power, counters, bush locks and the marker light.
public sealed class Target : Component
{
    public TargetType type;
    public HeroType heroType;
    public int characterType;
    public int teamID;
    public int power = 1;
    public int energy;
    public int gem;
    public int numberOfAttackes;
    public float attack;
    public float startAttack;
    public bool isHide;
    public bool hiddenBehindBush;
    public bool busyOnFindingBush;
    public Health health = null!;
    public Player? player;
    public Bot? bot;
    public GunPosition? gunPos;
    public SpotLightSC? SpotLight;
    public CharacterObject? playerObject;
    public HealthDamageManager.PlayerInfo? playerInfo;
    public int kill => playerInfo?.killCount ?? 0;

    public float GetPower() => default;

    public float TargetHealth() => health.health;

    public float GetStartHealth() => health.startHealth;

    public bool HasGun() => gunPos is { hasGun: true };

    public bool CanTransform() => default;

    public void InitCharacterData() { }

    public void UpdatePower() { }

    public void UpdateDiamond(bool isStart) { }

    public void UpdateEnergy(bool isStart) { }

    public void UpdateKill() { }

    public void UpdateDamageAttack(float value) { }

    public void HideHealthUI(bool value) { }

    public void LockForHiddenBush() { }

    public void LockForFindingBush() { }

    public void ReleaseHiddenBushLock() { }

    public void ReleaseBushLock() { }

    public void SetAttackForTut(float value) => attack = value;

    public void DisableSpotLight() { }
}
