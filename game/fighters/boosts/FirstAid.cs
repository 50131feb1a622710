namespace Corvanth.Boosts;

/// <summary>A first-aid kit waiting to be picked up: it heals the first fighter that touches it.</summary>
public sealed class FirstAid : Component
{
    /// <summary>What a kit heals when its taker has no upgrade record for it.</summary>
    private const float UnupgradedHeal = 5f;

    public BonusType type = BonusType.firstAid;
    public BoostData bdata = BoostData.Design;
    public bool taken;

    /// <summary>Only the local player's side may take it.</summary>
    public bool dontTakeByBot;

    public bool isSkill;

    /// <summary>A skill's heal, as a share of the taker's hit points per hero class.</summary>
    public float healthData;

    protected override void OnActivated() => taken = false;

    protected override void OnTrigger(Contact contact)
    {
        int layer = contact.Other.Node.Layer;
        if (Layers.Walkable.Contains(layer))
            EventManager.OnSpawnFirstAid(this);
        bool mayTake = dontTakeByBot ? layer == Layers.Body : Layers.Bodies.Contains(layer);
        if (!mayTake || taken || contact.Other.Node.Owner.Get<Health>() is not { } health)
            return;
        taken = true;
        if (!Scenes.Active.Name.Contains("Tutorial", StringComparison.Ordinal))
            GameEvents.OnObjectTaken.Broadcast(Node);
        BoostSounds.Taken(Node, type);
        SetHealth(health);
        if (health.current is { } taker)
            EventManager.OnRaisedFirstAid(this, taker);
    }

    public void SetHealth(Health health)
    {
        if (health.current is not { } taker)
            return;
        float amount =
            isSkill ? health.health * (healthData * taker.characterType)
            : UpgradesData.Instance.GetUpgradeData(type, Shield.IsLocalSide(health)) is { } upgrade
                ? bdata.firstAidHp + upgrade.hitPointAid
            : UnupgradedHeal;
        health.AddHealth(amount);
        Node.Active = false;
    }

    public void SetSkillData(float healFactor)
    {
        isSkill = true;
        healthData = healFactor;
    }

    protected override void OnDeactivated() => isSkill = false;
}
