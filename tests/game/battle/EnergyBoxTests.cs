using Xunit.Abstractions;

namespace Kettlebrawl.Tests;

/// <summary>Energy boxes in real battles against bots: where they stand, what a shot one leaves, who goes for them.</summary>
public sealed class EnergyBoxTests(ITestOutputHelper output) : GameTest
{
    private static List<ObjectHealth> EnergyBoxes() =>
        Scenes.FindAll<ObjectHealth>().FindAll(box => box.Node.ActiveInScene && box.IsEnergyBox());

    private void Enter(EventModeData.PlayMode mode, int modeIndex, string? map, int wins = 0)
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings.Instance.winCountForBotPower = wins;
        string[] maps = GlobalController.instance!.gameSettings.pvpLevels.SceneNames;
        Game.LoadBattle(mode, modeIndex, map is null ? -1 : 1 + Array.IndexOf(maps, map)).UntilFight();
        Local.health.SetHealth(1e7f);
    }

    [Theory]
    [InlineData(EventModeData.PlayMode.BattleRoyal, 0, "Arena_spring")]
    [InlineData(EventModeData.PlayMode.BattleRoyal, 0, "Arena_summer")]
    [InlineData(EventModeData.PlayMode.TeamV3, 1, "Arena_fall")]
    [InlineData(EventModeData.PlayMode.DualShowdown, 0, "Arena_winter")]
    [InlineData(EventModeData.PlayMode.FaceToFace, 2, "Duel_Factory")]
    [InlineData(EventModeData.PlayMode.FaceToFace, 2, "Duel_Portals")]
    public void TheBoxesStandOnTheMapsBoxPoints(EventModeData.PlayMode mode, int modeIndex, string? map)
    {
        // Seven wins against bots give each box 6 or 7 times 2 times 5 more health.
        Enter(mode, modeIndex, map, wins: 7);
        MapData data = MapData.Of(Scenes.Active.Name);
        // The boxes have had the fight's first moments to settle: each stands where the map put it, on its floor.
        List<ObjectHealth> boxes = EnergyBoxes();
        Assert.Equal(data.Boxes.Length, boxes.Count);
        foreach (Vector2 feet in data.Boxes)
        {
            Vector2 middle = feet + new Vector2(0f, ObstacleTemplates.CrateSide / 2f);
            ObjectHealth? box = boxes.MinBy(box => Vector2.Distance(box.Node.Position, middle));
            // The duel maps' pistons may have nudged a box along its floor by now.
            Assert.True(
                MathF.Abs(box!.Node.Position.Y - middle.Y) < 0.3f && MathF.Abs(box.Node.Position.X - middle.X) < 1.5f,
                $"{Scenes.Active.Name}: the box for {feet} stands at {box.Node.Position}"
            );
        }
        Assert.All(boxes, box => Assert.Contains(box.startingHealth, new[] { 460f, 470f }));
    }

    [Fact]
    public void AShotBoxBreaksAndLeavesEnergyThatRaisesThePowerOfWhoeverTakesIt()
    {
        Enter(EventModeData.PlayMode.FaceToFace, 2, "Duel_Ice");
        Player player = Player.LocalPlayerInstance!.Get<Player>()!;
        // The nearest box on the player's own floor, where no ledge stands between them.
        ObjectHealth box = EnergyBoxes()
            .MinBy(box =>
                Vector2.Distance(box.Node.Position, player.Node.Position)
                + (MathF.Abs(box.Node.Position.Y - player.Node.Position.Y) > 3f ? 1000f : 0f)
            )!;
        // A gun whose bullets break what they hit; a grenade bounces off a box before its blast.
        FighterStage.DropGunOn(player, WeaponType.MachineGun);
        Game.Until(
            () => player.gunPos?.GetGunController()?.Node.Name.Contains("MachineGun") == true,
            3f,
            "a machine gun in hand"
        );
        int energy = Local.energy;
        float power = Target.CombatPower(Local.power, Local.energy, Local.kill, 0);
        int clicks = 0;

        // Clicks fire quick shots, and a quick shot goes for the box.
        for (; clicks < 100 && box.Node.ActiveInScene; clicks++)
        {
            Game.Press(MouseButton.Left, 0.05f);
            Game.Seconds(0.15f);
        }
        output.WriteLine($"the box broke after {clicks} clicks");
        Assert.False(box.Node.ActiveInScene, $"the box has {box.health} left");
        Game.Seconds(0.5f);
        powerItemSC? orb = Scenes
            .FindAll<powerItemSC>()
            .Find(orb => orb.Node.ActiveInScene && Vector2.Distance(orb.Node.Position, box.Node.Position) < 20f);
        Assert.NotNull(orb);

        // Whoever runs over the orb takes its energy; the player can.
        Game.Seconds(1.5f);
        Key toward = orb.Node.Position.X < player.Node.Position.X ? Key.A : Key.D;
        Game.Hold(toward);
        Game.TryUntil(() => !orb.Node.ActiveInScene, 8f);
        Game.Release(toward);
        Assert.Equal(energy + 1, Local.energy);
        Assert.True(Target.CombatPower(Local.power, Local.energy, Local.kill, 0) > power);
    }

    [Theory]
    [InlineData(EventModeData.PlayMode.BattleRoyal, 0, "Arena_fall")]
    [InlineData(EventModeData.PlayMode.TeamV3, 1, "Arena_summer")]
    [InlineData(EventModeData.PlayMode.TeamV3, 1, "Arena_winter")]
    public void FreshBotsGoForTheBoxesFirstAndBreakThem(EventModeData.PlayMode mode, int modeIndex, string map)
    {
        Enter(mode, modeIndex, map);
        List<Bot> bots = [.. Scenes.FindAll<Bot>().Where(bot => bot.Node.ActiveInScene)];
        List<ObjectHealth> boxes = EnergyBoxes();

        Dictionary<ObjectHealth, Vector2> put = boxes.ToDictionary(box => box, box => box.Node.Position);

        Game.Seconds(1f);
        int afterBoxes = bots.Count(bot => bot.commander?.targetForCombat is ObjectHealth);
        Game.Seconds(59f);
        int brokenByBots = boxes.Count(box => !box.Node.ActiveInScene && box.DamageFrom?.bot is not null);
        // The crowd runs through the boxes and shoots at them from every side, and none is carried along its floor: on
        // Frostpeak's ice shots slid them, one off its ledge. A box on a bridge rides the planks up and down.
        float drift = boxes
            .Where(box => box.Node.ActiveInScene)
            .Select(box => MathF.Abs(box.Node.Position.X - put[box].X))
            .DefaultIfEmpty(0f)
            .Max();
        output.WriteLine(
            $"{afterBoxes} of {bots.Count} bots went for a box; bots broke {brokenByBots} in a minute; drift {drift:0.00}"
        );

        Assert.True(afterBoxes > bots.Count / 2, $"only {afterBoxes} of {bots.Count} bots went for a box");
        Assert.True(brokenByBots > 0);
        Assert.True(drift < 0.3f, $"a box slid {drift:0.0} units from its place");
    }

    /// <summary>
    /// A duel's bot breaks the boxes with its gun, and those it has not reached yet stand where the map put them. It
    /// used to walk into the nearest box and kick it off its island, across the lake on Thin Ice, and in a minute broke
    /// none; and every few seconds a gem from the middle, which a duel does not play for, drew it away from the box.
    /// </summary>
    [Theory]
    [InlineData("Duel_Ice")]
    [InlineData("Duel_Factory")]
    [InlineData("Duel_Portals")]
    [InlineData("Duel_Clockwork")]
    public void ADuelsArmedBotShootsTheBoxesOpenAndTheOthersStayPut(string map)
    {
        Enter(EventModeData.PlayMode.FaceToFace, 2, map);
        Bot bot = Scenes.FindAll<Bot>().Single(bot => bot.Node.ActiveInScene);
        // A gun whose bullets strike: a grenade bursts early only on a body, and from a box it bounces away.
        for (int i = 0; i < 20 && bot.gunPos?.GetCurrentType() != WeaponType.MachineGun; i++)
        {
            FighterStage.DropGunOn(bot, WeaponType.MachineGun);
            Game.Seconds(0.1f);
        }
        Assert.Equal(WeaponType.MachineGun, bot.gunPos?.GetCurrentType());
        List<ObjectHealth> boxes = EnergyBoxes();
        Dictionary<ObjectHealth, Vector2> put = boxes.ToDictionary(box => box, box => box.Node.Position);
        float drift = 0f;
        float broken = -1f;
        for (float t = 0f; t < 30f; t += 0.25f)
        {
            Game.Seconds(0.25f);
            foreach (ObjectHealth box in boxes.Where(box => box.Node.ActiveInScene))
                drift = MathF.Max(drift, MathF.Abs(box.Node.Position.X - put[box].X));
            if (broken < 0f && boxes.Exists(box => !box.Node.ActiveInScene))
                broken = t;
        }
        int byBot = boxes.Count(box => !box.Node.ActiveInScene && box.DamageFrom?.bot == bot);
        output.WriteLine(
            $"{map}: first box broken at {broken:0.0} s; the bot broke {byBot} in 30 s; drift {drift:0.00}"
        );

        Assert.True(
            byBot > 0,
            $"the bot broke no box; boxes at {string.Join(", ", boxes.Select(box => box.Node.Position))}"
        );
        Assert.True(drift < 0.3f, $"a box slid {drift:0.0} units from its place");
    }

    /// <summary>
    /// A duel's bot with a gun that lobs grenades breaks a box as well. It walks into the box it means to break and
    /// fires from inside it; the grenades used to be pushed out of the box and burst high above it, and in half a
    /// minute broke nothing. Now the box holds them until their fuses burst them inside it.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.GrenadeLauncher)]
    [InlineData(WeaponType.CanonGun)]
    [InlineData(WeaponType.BallGun)]
    public void ADuelsBotBreaksABoxWithAGunThatLobsGrenades(WeaponType gun)
    {
        Enter(EventModeData.PlayMode.FaceToFace, 2, "Duel_Ice");
        Bot bot = Scenes.FindAll<Bot>().Single(bot => bot.Node.ActiveInScene);
        for (int i = 0; i < 20 && bot.gunPos?.GetCurrentType() != gun; i++)
        {
            FighterStage.DropGunOn(bot, gun);
            Game.Seconds(0.1f);
        }
        Assert.Equal(gun, bot.gunPos?.GetCurrentType());
        List<ObjectHealth> boxes = EnergyBoxes();

        Assert.True(
            Game.TryUntil(() => boxes.Exists(box => !box.Node.ActiveInScene && box.DamageFrom?.bot == bot), 20f),
            $"{gun}: the bot at {bot.Node.Position} broke no box; boxes left {string.Join(", ", boxes.Select(box => $"{box.Node.Position} {box.health:0}"))}"
        );
    }
}
