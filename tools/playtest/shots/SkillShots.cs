namespace Kettlebrawl.Playtest;

/// <summary>The skill and transformation buttons in a real battle: charging, lit, recovering and counting down.</summary>
internal static class SkillShots
{
    private static Target EnterBattle(GameDriver game, WeaponItemType item = WeaponItemType.None)
    {
        game.LaunchSeasoned();
        PlayerGlobalSettings.Instance.mainSkill = SkillType.BufferShield;
        PlayerGlobalSettings.Instance.equippedWeaponItem = item;
        game.LoadBattle(EventModeData.PlayMode.BattleRoyal, 0).UntilFight();
        Target local = Player.LocalPlayerInstance!.Get<Target>()!;
        local.health.SetHealth(1e6f);
        game.Until(() => local.gunPos is { hasGun: true, gunRB: not null }, 10f);
        return local;
    }

    /// <summary>Hits as the damage dealers report them, a burst at a time.</summary>
    private static void Charge(GameDriver game, int hits)
    {
        SkillControllerSC button = Scenes.Find<SkillControllerSC>()!;
        for (int i = 0; i < hits; i++)
        {
            button.SetSkillEnergy();
            game.Seconds(0.25f);
        }
    }

    [Shot]
    public static void SkillButtons(GameDriver game, Album album)
    {
        EnterBattle(game);
        Charge(game, 6);
        album.Save("skill-charging");
        Charge(game, 4);
        game.Seconds(0.4f);
        if (Scenes.Find<SkillControllerSC>() is not { canUse: true })
            throw new PlaytestException("ten hits did not light the skill button");
        album.Save("skill-ready");

        // The gun skill goes first; the next tap raises the hero's shield, which then recovers.
        game.Press(Key.E);
        game.Seconds(0.3f);
        game.Press(Key.E);
        game.Seconds(1.5f);
        album.Save("skill-hero-recovering");
    }

    [Shot]
    public static void Transformation(GameDriver game, Album album)
    {
        Target local = EnterBattle(game);
        game.Press(Key.F);
        game.Seconds(2.5f);
        if (local.player is not { transformed: true })
            throw new PlaytestException("F did not transform the fighter");
        album.Save("transform-counting");
    }

    /// <summary>The equipped sword taken into the hands by Q, mid-swing, with the gun waiting in the box's corner.</summary>
    [Shot]
    public static void ItemInHand(GameDriver game, Album album)
    {
        EnterBattle(game, WeaponItemType.KnightSword);
        game.Seconds(0.5f);
        album.Save("item-ready");
        game.Press(Key.Q);
        game.Seconds(GlobalController.instance.gameSettings.reloadedTime + 0.2f);
        var hands = Player.LocalPlayerInstance!.Get<CustomWeaponController>()!;
        for (int hit = 0; hit < 6; hit++)
            hands.ChargeItemSkills(4f);
        game.Press(MouseButton.Left);
        game.Seconds(0.15f);
        if (Player.LocalPlayerInstance!.Get<CustomWeaponController>() is not { hasWeapon: true })
            throw new PlaytestException("Q did not take the sword into the hands");
        album.Save("item-in-hand");
    }

    /// <summary>The loadout beside the plinth, and the stores its tiles open.</summary>
    [Shot]
    public static void MenuLoadout(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        PlayerGlobalSettings.Instance.mainSkill = SkillType.MirrorShield;
        game.Seconds(1.5f);
        album.Save("menu-loadout");
        game.Click("SubSkill");
        game.Seconds(0.8f);
        album.Save("menu-loadout-skills");
        game.Press(Key.Escape);
        game.Seconds(0.6f);
        game.Click("WeaponItem");
        game.Seconds(0.8f);
        album.Save("menu-loadout-items");
    }
}
