namespace Corvanth.Boosts;

/// <summary>A jet pack or an amoeba waiting to be picked up by the first fighter body that touches it.</summary>
public sealed class Boost : Component
{
    public BoostType type;

    /// <summary>The tuning it was made with; on creation it reads the device's saved copy instead.</summary>
    public BoostData upgradableData = BoostData.Design;

    public BoostsPropertyes propertyes = BoostsPropertyes.Design;
    public CircleCollider? trigger;

    /// <summary>The jet flame made for the last taker.</summary>
    public Node? hashedRectTransform;

    /// <summary>The amoeba while it is being let loose.</summary>
    public SuperAmeba? hashedAmeba;

    protected override void OnCreated()
    {
        trigger ??= Node.Get<CircleCollider>();
        upgradableData = BoostDataHolder.InitializeData(upgradableData);
    }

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

    /// <summary>Every peer on which the touch happens gives the boost to its own copy of the taker.</summary>
    public void EnterToTrigger(Collider c)
    {
        if (trigger is not null)
            trigger.Enabled = false;
        Node taker = c.Node.Owner;
        if (taker.Get<Player>() is { } player)
        {
            if (player.current is { } identity)
                EventManager.OnRisedBoost(this, identity);
            PlayerJetActivation(player);
            PlayerAmeobaActivation(player);
            PlayFabStats.instance.IfExists()?.IncrementLocalStat(StatName.takeBonus, 1, true);
        }
        else if (taker.Get<Bot>() is { } bot)
        {
            if (bot.current is { } identity)
                EventManager.OnRisedBoost(this, identity);
            BotJetActivation(bot);
            BotAmeobaActivation(bot);
        }
        else
            return;
        BoostSounds.Taken(Node, type == BoostType.Jet ? "boosts/jetPack" : "boosts/amoeba");
        Node.Active = false;
    }

    public void PlayerJetActivation(Player player) => JetActivation(player);

    public void BotJetActivation(Bot bot) => JetActivation(bot);

    public void PlayerAmeobaActivation(Player player) => AmoebaActivation(player);

    public void BotAmeobaActivation(Bot bot) => AmoebaActivation(bot);

    private void JetActivation(Fighter fighter)
    {
        if (type != BoostType.Jet)
            return;
        BoostCounter counter = fighter.boostCounter ??= fighter.Node.Get<BoostCounter>()
            ?? fighter.Node.Add(new BoostCounter());
        if (fighter.ChestRb is not { } chest)
            return;
        Node? flame = SetSprite(chest);
        // The jet's upgrade is the local player's, for bots too; online the other peer's fighter brings its own.
        bool local = fighter.photonView is not { } view || !Realtime.InRoom || view.IsMine;
        float upgrade = UpgradesData.Instance.GetUpgradeData(BonusType.jetPack, local)?.time ?? 0f;
        float duration = (upgradableData.jetWorkTime + upgrade) * WitcherBonusMultiplicator.HeraltBonus(fighter);
        counter.CountBoost(fighter.DjetPack, duration, fighter.DjetPackEnd, flame);
    }

    private void AmoebaActivation(Fighter fighter)
    {
        if (type != BoostType.Ameba || propertyes.amoeba is not { } template)
            return;
        if (ObjectPooler.instance.IfExists()?.GetPooledObject(template, Node.Position) is not { } made)
            return;
        if ((hashedAmeba = made.Get<SuperAmeba>()) is not { } amoeba)
            return;
        amoeba.data = upgradableData;
        made.Position = Node.Position;
        amoeba.StartHunting(
            fighter.current,
            upgradableData.amebaSpeed,
            upgradableData.amebaWorkTime * WitcherBonusMultiplicator.HeraltBonus(fighter),
            upgradableData.amebaHp
        );
        hashedAmeba = null;
    }

    /// <summary>The jet's flame on the chest, made for this take.</summary>
    public Node? SetSprite(Body chest)
    {
        if (propertyes.JetSpriteTemplate is not { } template)
            return null;
        Node flame = template.Instantiate(chest.Node.Position);
        flame.SetParent(chest.Node, keepWorldPlace: false);
        flame.LocalPosition = propertyes.JetSpriteTemplateLocalPosition;
        flame.LocalScale = propertyes.JetSpriteTemplateScale;
        flame.LocalRotation = 0f;
        return hashedRectTransform = flame;
    }
}
