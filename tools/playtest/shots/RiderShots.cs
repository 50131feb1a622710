namespace Kettlebrawl.Playtest;

/// <summary>The player riding the clock tower's carrier in a free-for-all, and healed by first aid on the way up.</summary>
internal static class RiderShots
{
    [Shot]
    public static void RiderOnTheCarrier(GameDriver game, Album album)
    {
        game.LaunchSeasoned().LoadBattle(EventModeData.PlayMode.BattleRoyal, 0, 1 + MapIndex("Duel_Clockwork"));
        game.UntilFight();
        Fighter rider = Player.LocalPlayerInstance!.Get<Fighter>()!;
        Node carrier = Scenes.FindAll<MovingPlatform>().First(platform => platform.Node.Name == "Carrier").Node;
        // Every bot stops where it was going and stands aside on the yard's far end: one on the carrier would shoulder
        // the rider off it, and one by it would take the kit. A bot whose commander is off still walks the way it was
        // given to its end, and the bots that had set out for the carrier rode it up beside the rider.
        Bot[] bots = [.. Scenes.FindAll<Bot>()];
        for (int i = 0; i < bots.Length; i++)
        {
            bots[i].commander!.Enabled = false;
            bots[i].StopFindPathToPoint();
            game.SetDown(bots[i], new Vector2(-78f + 5f * i, FighterRig.StandingHeight));
        }
        game.Seconds(1f);
        rider.Node.Position = carrier.Position + new Vector2(0f, FighterRig.StandingHeight + 0.5f);
        game.Until(() => rider.Node.Parent == carrier, 2f, "the carrier taking its rider in");
        game.Seconds(1f);
        album.Save("rider-carrier");

        // The carrier lets a rider go only once its feet have been off it for a while, as at a jump or a knock.
        float off = 0f;
        for (int frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            game.Frames();
            off = rider.Node.Parent == carrier ? 0f : off + Time.Delta;
            if (off > 0.5f)
                throw new PlaytestException(
                    $"the rider left the carrier: its chest at {rider.Node.Position}, the carrier at {carrier.Position}"
                );
        }
        if (rider.Node.Parent != carrier)
            throw new PlaytestException("the rider is off the carrier when the kit falls");
        rider.health = rider.startHealth / 2f;
        float hurt = rider.health;
        Node kit = ObjectPooler.instance.GetPooledObject(
            WeaponArmSC.instance!.GetBooster(BonusType.firstAid),
            rider.Node.Position + new Vector2(0f, 3f)
        )!;
        kit.Active = true;
        if (!game.TryUntil(() => !kit.Active, 1.5f) || rider.health <= hurt)
            throw new PlaytestException(
                $"the first aid did not heal the rider: it is {(kit.Active ? "still there" : "gone")}, the rider at {rider.health} of {rider.startHealth}"
            );
        game.Seconds(0.3f);
        album.Save("rider-carrier-healed");
    }

    private static int MapIndex(string scene) =>
        Array.IndexOf(GameData.Load<LevelSettings>("game.yaml").pvpLevels.SceneNames, scene);
}
