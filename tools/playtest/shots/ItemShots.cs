/*
 * Pictures weapon items being held, swung, thrown and picked up. The shots in a real battle start
 * with EnterBattle, and those that go through the items call TakeAndUse for each, which works the
 * weapon box with keys as a player would. SwingFrames and BotItem use a plain stage with an armory
 * and call the weapon components directly. Many waits are read from the weapon's own data, so the
 * pictures follow when its timing is changed.
 */
namespace Kettlebrawl.Playtest;

/// <summary>The player swinging each weapon item and throwing each thrown item in a battle.</summary>
internal static class ItemShots
{
    /// <summary>
    /// The genre as the number that the item calls take: Instant for thrown items, Custom for swung
    /// ones.
    /// </summary>
    private const int Instant = (int)ItemData.WeaponGenre.Instant;
    private const int Custom = (int)ItemData.WeaponGenre.Custom;

    private static Player EnterBattle(GameDriver game)
    {
        game.LaunchSeasoned().LoadBattle(EventModeData.PlayMode.FaceToFace, 2).UntilFight();
        Player local = Player.LocalPlayerInstance!.Get<Player>()!;
        // Enough health to outlast a battle that goes on around the player while all the items are
        // shown.
        local.SetHealth(1e6f);
        return local;
    }

    /// <summary>
    /// Puts an item straight into the hands, without the weapon box. Other items and the gun are
    /// let go first, and InitData comes before EquipWeapon. T has to be a component on the player's
    /// own node and has to fit the genre.
    /// </summary>
    private static void Take<T>(Player player, int genre, int type)
        where T : Component, ICustomWeapon
    {
        foreach (ICustomWeapon each in player.Node.GetAll<ICustomWeapon>())
            each.DropWeapon();
        player.gunPos!.DropGunInBox();
        T con = player.Node.Get<T>()!;
        con.InitData(genre, type);
        con.EquipWeapon(genre, type);
        player.gunPos.hasGun = true;
    }

    /// <summary>A close look at each item's swing, frame by frame, on a plain field.</summary>
    [Shot]
    public static void SwingFrames(GameDriver game, Album album)
    {
        Player player = null!;
        game.Stage(scene =>
        {
            FighterStage.AddArmory(scene);
            player = FighterStage.Build(scene);
        });
        game.Seconds(0.5f);
        Scenes.Find<Camera>()!.size = 8f;
        foreach (WeaponItemType item in new[] { WeaponItemType.KnightSword, WeaponItemType.BattleAxe })
        {
            Take<ItemWeaponCon>(player, Custom, (int)item);
            game.Seconds(0.4f);
            ItemWeaponCon con = player.Node.Get<ItemWeaponCon>()!;
            con.Attack(Custom);
            // Five pictures, after 0.07, 0.14, 0.21, 0.28 and 0.35 seconds of the swing.
            for (int frame = 0; frame < 5; frame++)
            {
                game.Seconds(0.07f);
                album.Save($"swing-{item}-{frame}", 800, 450);
            }
            game.Seconds(0.6f);
        }
    }

    /// <summary>The item ready in the weapon box, taken into the hands with Q, then used with a click ahead.</summary>
    private static void TakeAndUse(GameDriver game, Player player, int genre, int type)
    {
        CustomWeaponController hands = player.Node.Get<CustomWeaponController>()!;
        // From the second item on, the hands still hold the last one. Q puts it away, and the gun
        // has to be back in the hands before the box is filled again.
        if (hands.hasWeapon)
        {
            game.Press(Key.Q);
            game.Until(() => !hands.hasWeapon && player.gunPos!.gunRB is not null, 5f);
        }
        hands.OnHoldWeaponItem(genre, type);
        game.Frames(2);
        game.Press(Key.Q);
        game.Until(() => hands.hasWeapon, 2f);
        // Waits out the reload time of the game's settings, with a small margin, so that the
        // caller's click comes after it.
        game.Seconds(GlobalController.instance.gameSettings.reloadedTime + 0.1f);
        // Points 8 units ahead on the side the player faces, left when flipped. The click is left
        // to the caller, which first saves the item as held.
        float ahead = player.flip ? -8f : 8f;
        game.PointAtWorld(player.Node.Position + new Vector2(ahead, 2f));
    }

    [Shot]
    public static void SwungItems(GameDriver game, Album album)
    {
        Player player = EnterBattle(game);
        // Enum.GetValues sorts by value, so Skip(1) leaves out the lowest one.
        foreach (WeaponItemType item in Enum.GetValues<WeaponItemType>().Skip(1))
        {
            TakeAndUse(game, player, Custom, (int)item);
            album.Save($"item-{item}-held");
            ItemWeaponCon con = player.Node.Get<ItemWeaponCon>()!;
            game.Press(MouseButton.Left);
            // BulletEventTime holds the moment of the attack at 0 and of the two skills at 1 and
            // 2, so three entries are needed. The picture is taken just after it: an event at 0.25
            // is saved at 0.28.
            game.Seconds(con.weaponData!.BulletEventTime[0] + 0.03f);
            album.Save($"item-{item}-attack");
            game.Seconds(0.8f);
            // The skills are called on the component itself, with no key pressed; the wait before
            // lets the attack end.
            con.UseSkill(0, (int)item);
            game.Seconds(con.weaponData.BulletEventTime[1] + 0.08f);
            album.Save($"item-{item}-skill1");
            game.Seconds(0.8f);
            con.UseSkill(1, (int)item);
            game.Seconds(con.weaponData.BulletEventTime[2] + 0.06f);
            album.Save($"item-{item}-skill2");
            game.Seconds(0.8f);
        }
    }

    [Shot]
    public static void ThrownItems(GameDriver game, Album album)
    {
        Player player = EnterBattle(game);
        foreach (InstantWeaponType item in Enum.GetValues<InstantWeaponType>().Skip(1))
        {
            TakeAndUse(game, player, Instant, (int)item);
            album.Save($"thrown-{item}-held");
            InstantWeaponCon con = player.Node.Get<InstantWeaponCon>()!;
            game.Press(MouseButton.Left);
            game.Seconds(con.weaponData!.WorkTime + 0.15f);
            album.Save($"thrown-{item}-flying");
            game.Seconds(1.2f);
            album.Save($"thrown-{item}-landed");
            game.Seconds(2f);
        }
    }

    /// <summary>A swung item's and a thrown item's token lying beside the player, and the weapon box once one is taken.</summary>
    [Shot]
    public static void ItemTokens(GameDriver game, Album album)
    {
        Player player = EnterBattle(game);
        Vector2 at = player.Node.Position;
        Drop(DropObject.ObjectType.CustomWeapon, nameof(WeaponItemType.BattleAxe), at + new Vector2(8f, 1.5f));
        Drop(DropObject.ObjectType.InstantItem, nameof(InstantWeaponType.TimeBomb), at + new Vector2(14f, 1.5f));
        game.Seconds(1.5f);
        album.Save("item-tokens");
        // Walks right towards the nearer token, 8 units away, and stops as soon as the axe is
        // taken, so that the bomb's token at 14 is not reached as well.
        game.Hold(Key.D);
        game.Until(() => player.Node.Get<CustomWeaponController>()!.currentWeapon == WeaponItemType.BattleAxe, 4f);
        game.Release(Key.D);
        game.Seconds(0.5f);
        album.Save("item-token-taken");
    }

    /// <summary>
    /// The kind is used as an index, so ByKind has to keep the order of ObjectType. The item goes
    /// in by its enum name.
    /// </summary>
    private static void Drop(DropObject.ObjectType kind, string item, Vector2 at) =>
        PickupTokens.ByKind[(int)kind].Instantiate(at).Get<DropObject>()!.SetObject(item, 0);

    /// <summary>A bot with a weapon item in its hands, swinging it at the fighter beside it.</summary>
    [Shot]
    public static void BotItem(GameDriver game, Album album)
    {
        Bot bot = null!;
        game.Stage(scene =>
        {
            FighterStage.AddArmory(scene);
            FighterStage.Build(scene).SetHealth(1e6f);
            bot = Bot.TemplateOf(HeroType.GladiatorGaur)
                .Instantiate(new Vector2(5f, FighterRig.StandingHeight))
                .Get<Bot>()!;
        });
        game.Seconds(0.5f);
        Scenes.Find<Camera>()!.size = 10f;
        bot.MoveToTheLeft();
        BotCustomWeapon items = bot.Node.Get<BotCustomWeapon>()!;
        // The bot presses no keys, so the player's steps are called in their order: the item is
        // given, taken into the hands, then fired.
        items.OnHoldWeaponItem(Custom, (int)WeaponItemType.BattleAxe);
        items.OnUseWeaponItem(Custom, (int)WeaponItemType.BattleAxe);
        game.Seconds(0.5f);
        album.Save("bot-item-held", 960, 540);
        items.FireCustomWeapon();
        game.Seconds(0.33f);
        album.Save("bot-item-swing", 960, 540);
    }
}
