namespace Corvanth.Boosts;

/// <summary>A jet pack or an amoeba waiting to be picked up by the first fighter body that touches it.</summary>
public sealed class Boost : Component
{
    public BoostType type;
    public BoostData upgradableData = BoostData.Design;
    public CircleCollider? trigger;

    /// <summary>The jet flame made for the last taker.</summary>
    public Node? hashedRectTransform;

    /// <summary>The flame's place and size on the chest.</summary>
    public Vector2 JetSpriteTemplateLocalPosition = new(-1.2f, -0.6f);
    public Vector2 JetSpriteTemplateScale = Vector2.One;

    protected override void OnCreated() => trigger ??= Node.Get<CircleCollider>();

    protected override void OnActivated()
    {
        if (trigger is not null)
            trigger.Enabled = true;
    }

    protected override void OnDeactivated()
    {
        if (trigger is not null)
            trigger.Enabled = false;
        hashedRectTransform = null;
    }

    protected override void OnTrigger(Contact contact)
    {
        int layer = contact.Other.Node.Layer;
        if (Layers.Walkable.Contains(layer) || layer == Node.Layer)
            EventManager.OnSpawnBoost(this);
        if (!Layers.Bodies.Contains(layer) || trigger is not { Enabled: true })
            return;
        EnterToTrigger(contact.Other);
        GameEvents.OnObjectTaken.Broadcast(Node);
    }

    public void EnterToTrigger(Collider c)
    {
        if (trigger is not null)
            trigger.Enabled = false;
        if (c.Node.GetInParents<Fighter>() is not { } fighter)
            return;
        if (fighter.current is { } taker)
            EventManager.OnRisedBoost(this, taker);
        if (type == BoostType.Jet)
            JetActivation(fighter);
        Node.Active = false;
    }

    private void JetActivation(Fighter fighter)
    {
        BoostCounter counter = fighter.boostCounter ??= fighter.Node.Get<BoostCounter>()
            ?? fighter.Node.Add(new BoostCounter());
        if (fighter.ChestRb is not { } chest)
            return;
        Node flame = SetSprite(chest);
        // Bots get the local player's jet time too, as the upgrade record of the jet is the player's.
        float upgrade = UpgradesData.Instance.GetUpgradeData(BonusType.jetPack, true)?.time ?? 0f;
        counter.CountBoost(fighter.DjetPack, upgradableData.jetWorkTime + upgrade, fighter.DjetPackEnd, flame);
    }

    public Node SetSprite(Body chest)
    {
        Node flame = BoostTemplates.JetFlame.Instantiate(chest.Node.Position);
        flame.SetParent(chest.Node, keepWorldPlace: false);
        flame.LocalPosition = JetSpriteTemplateLocalPosition;
        flame.LocalScale = JetSpriteTemplateScale;
        flame.LocalRotation = 0f;
        return hashedRectTransform = flame;
    }
}
