/*
 * Plays weapon items and hero skills in a launched duel, mostly through the keys and the mouse.
 * EnterDuel writes the equipment into the player's record, enters the duel and waits for a gun,
 * and each test starts from there. Hands tells which gun or item is held and what is ready, while
 * Swung shows the state of a swung item. Skills that let objects fly are checked by taking a
 * snapshot with Objects and passing it to Released, which collects what appears afterwards.
 */
namespace Kettlebrawl.Tests;

/// <summary>The player's weapon items and hero skills in a real duel, reached by the weapon box, Q, the mouse and E.</summary>
public sealed class ItemHandsTests : GameTest
{
    private Player me = null!;

    private CustomWeaponController Hands => me.Node.Get<CustomWeaponController>()!;

    private ItemWeaponCon Swung => me.Node.Get<ItemWeaponCon>()!;

    /// <summary>
    /// The record is filled in before the duel begins, so the fighter enters with this equipment.
    /// The second skill is emptied so that only the main one is in play.
    /// </summary>
    private void EnterDuel(WeaponItemType item = WeaponItemType.KnightSword, SkillType main = SkillType.TripleBurst)
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        record.equippedWeaponItem = item;
        (record.mainSkill, record.subSkill) = (main, SkillType.None);
        me = Game.EnterADuel();
        // The gun reaches the fighter some time after the start. Tests that compare the gun before
        // and after need it in the hands first.
        Game.Until(() => me.gunPos is { hasGun: true, gunRB: not null }, 15f);
        Game.Seconds(0.3f);
    }

    /// <summary>The moving objects that the player's items have let go of, by their first velocity.</summary>
    private Dictionary<Node, Vector2> Released(HashSet<Node> before, float seconds)
    {
        // TryAdd keeps the first velocity seen for a node, so later bounces or falling do not
        // change the result. Nodes slower than one unit a second are passed over until they move.
        Dictionary<Node, Vector2> seen = [];
        for (float t = 0f; t < seconds; t += 1f / 60f)
        {
            foreach (Node node in Objects().Except(before))
            {
                if (node.Get<Body>() is { } body && body.Velocity.LengthSquared() > 1f)
                    seen.TryAdd(node, body.Velocity);
            }
            Game.Frames();
        }
        return seen;
    }

    /// <summary>
    /// Takes only nodes on the player's bullet layer. The set is a snapshot, so objects that appear
    /// later are not in it and stand out as new.
    /// </summary>
    private static HashSet<Node> Objects() =>
        [
            .. Scenes
                .FindAll<CollisionEffectsController>()
                .Select(c => c.Node)
                .Where(n => n.Layer == Layers.PlayerBullet),
        ];

    [Fact]
    public void QTakesTheEquippedItemIntoTheHandsAClickSwingsItForAChargeAndQGivesTheGunBack()
    {
        EnterDuel();
        // Remembered now, because the item pushes the gun out of the hands and Q must bring back
        // this same one.
        WeaponType gun = Hands.currentGun;
        Assert.NotEqual(WeaponType.None, gun);
        Assert.True(WeaponBoxSC.Instance!.otherSlot!.Active, "the weapon box shows no ready item");

        Game.Press(Key.Q);
        Game.Frames(2);
        Assert.True(Hands.hasWeapon);
        Assert.True(Swung.canUse && Swung.handItem.Exists(), "the sword is not in the hand");
        // The gun leaves the mount while the item is held, so the two are not in use together.
        Assert.Null(me.gunPos!.gunRB);

        // Wait for the charge, then a click swings once; a second click at once finds the magazine empty.
        Game.Seconds(GlobalController.instance.gameSettings.reloadedTime + 0.1f);
        Assert.Equal(1, Hands.bulletLoad);
        Game.Press(MouseButton.Left);
        Game.Frames(3);
        Assert.True(Swung.attack, "a click did not swing the sword");
        Assert.Equal(0, Hands.bulletLoad);
        // Long enough for the swing to end but too short for a new charge, so the next click meets
        // an empty magazine.
        Game.Seconds(0.6f);
        Assert.False(Swung.attack);
        Game.Press(MouseButton.Left);
        Game.Frames(3);
        Assert.False(Swung.attack, "an empty magazine swung");

        Game.Press(Key.Q);
        // The gun comes back over some frames, so it is awaited instead of read at once.
        Game.Until(() => me.gunPos.gunRB is not null, 3f);
        Assert.False(Hands.hasWeapon);
        Assert.False(Swung.canUse);
        Assert.Equal(gun, Hands.currentGun);
    }

    [Fact]
    public void AnItemSkillChargesByHitsAndAimedAtNothingFliesTheWayTheFighterFaces()
    {
        EnterDuel();
        // Turned left on purpose: a skill that always flew right would otherwise pass unnoticed.
        me.MoveToTheLeft();
        Game.Frames(2);
        WeaponBoxSC.Instance!.SwitchHands();
        Game.Frames(2);
        Assert.True(me.flip);
        WeaponSkillController first = Scenes.Find<InputSelector>()!.ItemSkills[0];
        Assert.True(first.Node.ActiveInScene, "the item's skills do not show");
        Assert.False(first.canUse);

        // Uncharged, E does nothing.
        HashSet<Node> before = Objects();
        Game.Press(Key.E);
        Assert.Empty(Released(before, 0.6f));

        // Each hit of the item counts a quarter of its amount; the first skill needs five such units.
        for (int hit = 0; hit < 4; hit++)
            Hands.ChargeItemSkills(4f);
        // A hit of 4 counts as one unit, so four hits make 4 of the 5 needed, and the next one
        // fills the skill.
        Assert.False(first.canUse);
        Hands.ChargeItemSkills(4f);
        Assert.True(first.canUse);
        // The second skill needs more than five units, so it must not open along with the first.
        Assert.False(Scenes.Find<InputSelector>()!.ItemSkills[1].canUse);

        // Taken again just before the key, so that objects from earlier in the duel are not
        // counted as the skill's.
        before = Objects();
        Game.Press(Key.E);
        var released = Released(before, 0.6f);
        Assert.NotEmpty(released);
        Assert.All(released.Values, velocity => Assert.True(velocity.X < 0f, $"the skill flew off at {velocity}"));
        // Using the skill spends its charge.
        Assert.False(first.canUse);

        Game.Press(Key.Q);
        Game.Frames(2);
        Assert.False(first.Node.ActiveInScene);
    }

    [Fact]
    public void AThrownItemsTokenGivesItAndItGoesIntoTheHandIsThrownByAClickAndTheGunComesBack()
    {
        EnterDuel(WeaponItemType.None);
        WeaponType gun = Hands.currentGun;
        // The token is put on the player himself, so he picks it up without walking.
        Node token = PickupTokens.ByKind[(int)DropObject.ObjectType.InstantItem].Instantiate(me.Node.Position);
        // The item is passed by name, and nameof keeps that name equal to the enum member.
        token.Get<DropObject>()!.SetObject(nameof(InstantWeaponType.NadeBomb), 0);
        Game.Until(() => Hands.readyInstant == InstantWeaponType.NadeBomb, 2f);
        Game.Frames(2);
        Assert.Equal(WeaponItemPickups.Icon(InstantWeaponType.NadeBomb), Hands.ReadyItemIcon);
        Game.Press(Key.Q);
        Game.Frames(2);
        InstantWeaponCon thrower = me.Node.Get<InstantWeaponCon>()!;
        Assert.True(thrower.canUse, "the grenade is not in the hand");
        Game.Seconds(GlobalController.instance.gameSettings.reloadedTime + 0.1f);
        Game.Press(MouseButton.Left);
        // The throw takes some frames. Once the grenade has left, the gun must return without
        // another press of Q.
        Game.Until(() => !thrower.canUse, 3f);
        Game.Until(() => me.gunPos!.gunRB is not null, 3f);
        Assert.Equal(gun, Hands.currentGun);
        // A thrown item is used up, so nothing is left ready.
        Assert.Equal(InstantWeaponType.None, Hands.readyInstant);
    }

    [Fact]
    public void ASwungItemsTokenIsHeldReadyAndQTakesItIntoTheHands()
    {
        EnterDuel(WeaponItemType.None);
        Node token = PickupTokens.ByKind[(int)DropObject.ObjectType.CustomWeapon].Instantiate(me.Node.Position);
        token.Get<DropObject>()!.SetObject(nameof(WeaponItemType.BattleAxe), 0);
        // Picking the axe up only makes it the ready item. It reaches the hands with Q.
        Game.Until(() => Hands.currentWeapon == WeaponItemType.BattleAxe, 2f);
        Game.Frames(2);
        Assert.Equal(WeaponItemPickups.Icon(WeaponItemType.BattleAxe), Hands.ReadyItemIcon);
        Assert.DoesNotContain(Scenes.FindAll<CustomWPItem>(), pickup => pickup.Node.Active);

        Game.Press(Key.Q);
        Game.Frames(2);
        Assert.True(Hands.HoldsSwungItem, "the axe is not in the hands");
        Assert.True(Swung.canUse);
    }

    [Fact]
    public void ATransformedFighterTakesNoItem()
    {
        EnterDuel();
        Game.Press(Key.F);
        Game.Frames(2);
        Assert.True(me.transformed);
        // The equipped sword is there to be taken, so it is the transformation that makes Q do
        // nothing.
        Game.Press(Key.Q);
        Game.Frames(2);
        Assert.False(Hands.hasWeapon);
    }

    /// <summary>What each hero skill does when used, and when it is over.</summary>
    public static TheoryData<SkillType> Skills => [.. Enum.GetValues<SkillType>().Skip(1)];

    [Theory]
    [MemberData(nameof(Skills))]
    public void EachHeroSkillActsAndEndsWhereItHasAnEffect(SkillType skill)
    {
        EnterDuel(WeaponItemType.None, skill);
        SkillData data = CustomWeaponController.SkillData(skill);
        // Half health leaves room for a heal to show; at full health a kit could have nothing to
        // add.
        me.health = me.startHealth * 0.5f;
        float hurt = me.health;
        Game.Press(Key.E);
        Game.Frames(4);
        if (CustomWeaponController.ListShieldSkill.Contains(skill))
        {
            Assert.True(me.shieldHealth > 0f, "no shield");
            // Half a second beyond the effect time, so the shield must have ended by itself.
            Game.Seconds(data.effectTime + 0.5f);
            Assert.Equal(0f, me.shieldHealth);
        }
        else if (skill == SkillType.JetBooster)
        {
            Assert.True(me.isDjetBoost, "no jet");
            Game.Seconds(data.effectTime + 0.5f);
            Assert.False(me.isDjetBoost);
        }
        else if (skill == SkillType.DamageHealer)
        {
            // The kit heals a share of the health for each step of the hero's class, and is used up.
            float share = data.healthRate * me.current!.characterType;
            // With 50 health, a rate of 0.1 and a class step of 2, the share is 0.2 and 60 is
            // expected, give or take 1.
            Assert.Equal(hurt * (1f + share), me.health, 1f);
            Assert.DoesNotContain(Scenes.FindAll<FirstAid>(), kit => kit.Node.ActiveInScene);
        }
        else
        {
            // The rest summon nothing that acts: no shield, no jet, no heal.
            Assert.Equal(0f, me.shieldHealth);
            Assert.False(me.isDjetBoost);
            // Health may have dropped, since this is a live duel. Only a rise would mean that the
            // skill healed.
            Assert.True(me.health <= hurt);
        }
    }

    [Fact]
    public void TheViewFinderLinesEveryHeldGunForFourSeconds()
    {
        EnterDuel(WeaponItemType.None);
        Hands.UseViewFinder();
        Game.Frames(2);
        Node own = me.gunPos!.GetGunController()!.Node;
        // The line is looked for under the gun's own node, and inactive ones are ignored, so a
        // line that is merely switched off counts as gone.
        Assert.NotNull(own.Find("ViewFinderLine(Clone)", includeInactive: false));
        Game.Seconds(4.2f);
        Assert.Null(own.Find("ViewFinderLine(Clone)", includeInactive: false));
    }
}
