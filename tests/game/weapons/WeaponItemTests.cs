/*
 * Exercises swung items through ItemWeaponCon and thrown ones through InstantWeaponCon, and checks
 * the hits, flights and state flags that follow. Most tests stage a fighter and a dummy with Open,
 * put an item in the hand with Equip, call the controller directly and then let game time run
 * before they look. The last test goes through a real duel instead, with a token, the weapon box,
 * a key and a click. The player field is shared by the helpers, so Open or the duel's entry has to
 * set it before Controller or Equip is called.
 */
namespace Kettlebrawl.Tests;

/// <summary>Weapon items and thrown items in the hands of a fighter on a field, against a fighter in reach.</summary>
public sealed class WeaponItemTests : GameTest
{
    /// <summary>
    /// The controllers take the genre as an int, so the enum values are cast once here.
    /// </summary>
    private const int Instant = (int)ItemData.WeaponGenre.Instant;
    private const int Custom = (int)ItemData.WeaponGenre.Custom;

    private Player player = null!;
    private Health dummy = null!;

    private void Open(float dummyAt)
    {
        Game.Stage(scene =>
        {
            FighterStage.AddArmory(scene);
            player = FighterStage.Build(scene);
            dummy = FighterStage.AddDummy(scene, dummyAt, height: 8f);
        });
        Game.Seconds(0.5f);
    }

    private T Controller<T>()
        where T : Component => player.Node.Get<T>()!;

    /// <summary>
    /// InitData comes before EquipWeapon, with the same genre and type. The hasGun flag is then set
    /// directly, without handing the fighter a gun.
    /// </summary>
    private void Equip<T>(int genre, int type)
        where T : Component, ICustomWeapon
    {
        T controller = Controller<T>();
        controller.InitData(genre, type);
        controller.EquipWeapon(genre, type);
        player.gunPos!.hasGun = true;
    }

    /// <summary>
    /// GetValues sorts by unsigned value, so Skip(1) leaves out the lowest member and a member
    /// added above it is tested without a change here.
    /// </summary>
    public static TheoryData<WeaponItemType> CustomItems => [.. Enum.GetValues<WeaponItemType>().Skip(1)];

    [Theory]
    [MemberData(nameof(CustomItems))]
    public void EachSwungItemHitsAFighterInReachOnBothSides(WeaponItemType item)
    {
        foreach (float side in new[] { 1f, -1f })
        {
            // Each side is staged anew, so the second swing meets a new dummy and not the one
            // already hurt.
            Open(dummyAt: 3.5f * side);
            if (side < 0f)
                player.MoveToTheLeft();
            Equip<ItemWeaponCon>(Custom, (int)item);
            ItemWeaponCon con = Controller<ItemWeaponCon>();
            Assert.True(con.canUse && con.handItem.Exists(), $"{item} did not come into the hand");
            Game.Seconds(0.3f);
            // Health is read after the item is in hand and has had 0.3 s, so only a loss from the
            // swing onwards counts.
            float before = dummy.health;

            con.Attack(Custom);
            Game.Seconds(0.8f);

            Assert.True(dummy.health < before, $"{item} swung to the {(side > 0 ? "right" : "left")} hurt nothing");
            Assert.False(con.attack, "the attack never ended");
        }
    }

    [Fact]
    public void AnItemAttackCannotStartTwiceAndASecondSkillClearsTheAttack()
    {
        Open(dummyAt: 30f);
        Equip<ItemWeaponCon>(Custom, (int)WeaponItemType.BattleAxe);
        ItemWeaponCon con = Controller<ItemWeaponCon>();
        // With an axe already in hand, equipping a sword changes nothing: the type stays
        // BattleAxe.
        con.EquipWeapon(Custom, (int)WeaponItemType.KnightSword);
        Assert.Equal(WeaponItemType.BattleAxe, con.type);

        con.Attack(Custom);
        con.Attack(Instant);
        Assert.True(con.attack);
        // Starting a skill takes over from the running attack: skillone goes up and attack goes
        // down at once. The repeated call below comes while skillone is still up, and 1.2 s later
        // no flag may be left standing.
        con.UseSkill(0, (int)WeaponItemType.BattleAxe);
        Assert.True(con.skillone);
        Assert.False(con.attack);
        con.UseSkill(0, (int)WeaponItemType.BattleAxe);
        Game.Seconds(1.2f);
        Assert.False(con.skillone || con.skilltwo || con.attack);

        // A drop works only for the genre of the item held: Instant leaves the axe usable, Custom
        // empties the hand.
        con.DropWeapon(Instant);
        Assert.True(con.canUse);
        con.DropWeapon(Custom);
        Assert.False(con.canUse);
        Assert.False(con.handItem.Exists());
    }

    [Fact]
    public void ADashSkillCarriesTheWielderAndHurtsOnTheWay()
    {
        Open(dummyAt: 8f);
        Equip<ItemWeaponCon>(Custom, (int)WeaponItemType.KnightSword);
        ItemWeaponCon con = Controller<ItemWeaponCon>();
        float start = player.Node.Position.X;
        float before = dummy.health;

        con.UseSkill(1, (int)WeaponItemType.KnightSword);
        Game.Seconds(1f);

        // The dummy starts 8 units ahead, so a dash of more than 8 carries the wielder past that
        // spot.
        Assert.True(player.Node.Position.X > start + 8f, $"the dash went from {start} to {player.Node.Position.X}");
        Assert.True(dummy.health < before);
        // The body is back at no offset from its node, so the distance was covered by the node
        // itself and not just by the drawn body.
        Assert.Equal(Vector2.Zero, player.bodyTransform.LocalPosition);
    }

    public static TheoryData<InstantWeaponType> ThrownItems => [.. Enum.GetValues<InstantWeaponType>().Skip(1)];

    /// <summary>
    /// Thrown to the left and to the right, with the aim and without it, each item flies the way the fighter means,
    /// and a second item equipped after the first still throws.
    /// </summary>
    [Theory]
    [MemberData(nameof(ThrownItems))]
    public void EachThrownItemFliesAlongTheAimOrTheFacing(InstantWeaponType item)
    {
        // The dummy stands 60 units off, out of the way of the throws.
        Open(dummyAt: 60f);
        InstantWeaponCon con = Controller<InstantWeaponCon>();
        // The first item must differ from the one tested, so NadeBomb is paired with VengeDart and
        // the rest with NadeBomb.
        InstantWeaponType other =
            item == InstantWeaponType.NadeBomb ? InstantWeaponType.VengeDart : InstantWeaponType.NadeBomb;
        Template thrown = Catalogue.GetInstantWeaponData(item)!.bulletObject;
        // With an aim, its X sign decides the flight; with a zero aim, the facing does. All four
        // throws share one stage, so state left by one throw reaches the next.
        foreach (
            var (aim, left) in new[]
            {
                (new Vector2(-1f, 0.3f), true),
                (new Vector2(1f, 0.3f), false),
                (Vector2.Zero, true),
                (Vector2.Zero, false),
            }
        )
        {
            // Equipping and dropping another item first shows that what it leaves behind does not
            // spoil the next throw.
            Equip<InstantWeaponCon>(Instant, (int)other);
            con.DropWeapon();
            if (left)
                player.MoveToTheLeft();
            else
                player.MoveToTheRight();
            Equip<InstantWeaponCon>(Instant, (int)item);
            player.gunPos!.stickJoystick = aim;
            Game.Frames(2);
            int before = Live(thrown).Count;

            con.Attack(Instant);
            Game.Seconds(0.55f);

            // Skipping the items counted before the throw leaves the new one, which relies on
            // later nodes standing later among the roots. Exactly one may be new.
            Node flying = Assert.Single(Live(thrown).Skip(before));
            Vector2 velocity = flying.Get<Body>()!.Velocity;
            float expected =
                aim != Vector2.Zero ? MathF.Sign(aim.X)
                : left ? -1f
                : 1f;
            Assert.True(
                MathF.Sign(velocity.X) == expected,
                $"{item} aimed {aim} facing {(left ? "left" : "right")} flies {velocity}"
            );
            Assert.False(con.canUse, "a thrown item stays in the hand");
            // Put out of play, this item no longer counts as live in the next round.
            flying.Active = false;
        }
    }

    private static readonly ItemData Catalogue = new();

    /// <summary>
    /// Finds active root nodes by the start of their name, so an instance with something added
    /// after the template's name still matches.
    /// </summary>
    private static List<Node> Live(Template template) =>
        [
            .. Scenes.Active.Roots.Where(node =>
                node.Name.StartsWith(template.Name, StringComparison.Ordinal) && node.ActiveInScene
            ),
        ];

    /// <summary>
    /// In a duel a thrown item's token gives the item, which waits in the weapon box; Q takes it into the hands, a
    /// click throws it, and the hands go back to the gun.
    /// </summary>
    [Fact]
    public void AThrownItemTakenInADuelIsThrownFromTheWeaponBox()
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings.Instance.equippedWeaponItem = WeaponItemType.None;
        player = Game.EnterADuel();
        Game.Until(() => player.gunPos is { gunRB: not null }, 15f);
        CustomWeaponController hands = Controller<CustomWeaponController>();
        InstantWeaponCon thrower = Controller<InstantWeaponCon>();
        WeaponType gun = hands.currentGun;

        WeaponArmSC.instance!.GetItem(
            player.current!,
            (int)DropObject.ObjectType.InstantItem,
            nameof(InstantWeaponType.NadeBomb)
        );
        Game.Frames(5);
        Assert.True(WeaponBoxSC.Instance!.otherSlot!.Active, "the weapon box shows no thrown item");

        Game.Press(Key.Q);
        Game.Frames(2);
        Assert.True(thrower.canUse && thrower.handItem.Exists(), "the grenade is not in the hand");
        // The click waits out the reload time and a tenth of a second more.
        Game.Seconds(GlobalController.instance.gameSettings.reloadedTime + 0.1f);
        Template grenade = Catalogue.GetInstantWeaponData(InstantWeaponType.NadeBomb)!.bulletObject;
        Game.PointAtWorld(player.Node.Position + new Vector2(10f, 3f));
        Game.Press(MouseButton.Left);
        Game.Seconds(0.4f);
        Assert.NotEmpty(Live(grenade));

        // The gun's return takes time, so both signs of it are awaited before its type is compared
        // with the one held at the start.
        Game.Until(() => player.gunPos!.gunRB is not null && !hands.hasWeapon, 3f);
        Assert.Equal(gun, player.gunPos!.GetCurrentType());
        Assert.False(thrower.canUse);
    }
}
