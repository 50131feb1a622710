/*
 * Stages guns, blasts and lasers, runs the game to a chosen moment and saves what the screen
 * shows. Each method marked as a shot builds its own stage or loads a battle, drives the fighters
 * through the GameDriver, and hands the pictures to the Album. Staged scenes add an ObjectPooler,
 * because the guns are fetched through ObjectPooler.instance. The waits between an action and its
 * picture decide what the picture holds, so a changed wait needs a new look at the result.
 */
namespace Kettlebrawl.Playtest;

/// <summary>Every gun in a hero's hands, firing along an island of its own.</summary>
internal static class GunShots
{
    private const int Columns = 5;

    /// <summary>Units of one lane.</summary>
    private static readonly Vector2 Lane = new(26f, 13f);

    /// <summary>Units from the shooter that its bullets have flown when the picture is taken.</summary>
    private const float Flown = 8f;

    /// <summary>
    /// Seconds that the firing loop lasts. Fire times are counted back from it, so it should stay
    /// above Flown / bulletSpeed: a bullet slower than about 13.3 units a second gets a negative
    /// time, leaves on the first pass and has flown less than Flown.
    /// </summary>
    private const float PictureAt = 0.6f;

    [Shot]
    public static void Guns(GameDriver game, Album album)
    {
        WeaponType[] guns = [.. GunTemplates.Kinds];
        List<GunPosition> mounts = [];
        game.Stage(scene =>
        {
            // Division rounded up, so that a part-filled row still counts: 11 guns give (11 + 4) /
            // 5 = 3 rows.
            int rows = (guns.Length + Columns - 1) / Columns;
            Vector2 size = new(Columns * Lane.X, rows * Lane.Y);
            // The camera's size is half the height it shows, here all the rows and one spare unit
            // above and below.
            scene.Add("Camera", size / 2f).Add(new Camera { size = size.Y / 2f + 1f });
            StageArt.Backdrop(scene, size.X / 2f, 0f);
            scene.Add("Pool").Add(new ObjectPooler());
            for (int i = 0; i < guns.Length; i++)
            {
                var (row, column) = Math.DivRem(i, Columns);
                // Y grows upwards, so the row is counted from the bottom to put the first guns on
                // top. With three rows, gun 7 is in row 1, column 2, and its corner is (52, 13).
                Vector2 corner = new(column * Lane.X, (rows - 1 - row) * Lane.Y);
                Node floor = scene.Add("Ground", corner + new Vector2(Lane.X / 2f, 1f));
                floor.Layer = Layers.Ground;
                // One unit narrower than the lane, which leaves a gap between neighbouring floors.
                // The top is 2 units above the corner, the height from which the fighter's
                // standing height is counted below.
                floor.Add(new BoxCollider { Size = new Vector2(Lane.X - 1f, 2f) });
                Vector2 top = floor.Position + new Vector2(0f, 1f);
                StageArt.Island(floor, new Ledge(top.X - Lane.X / 2f + 1f, top.X + Lane.X / 2f - 1f, top.Y), 4f);
                floor
                    .Child("Name", new Vector2(0f, -0.6f))
                    .Add(
                        new TextRenderer
                        {
                            Style = new TextStyle(1.6f),
                            Text = UtilitySC.StringTypeToName(guns[i].ToString()),
                        }
                    );
                // Heroes repeat once there are more guns than heroes. The cast relies on the hero
                // values running from zero without gaps.
                HeroType hero = (HeroType)(i % Enum.GetValues<HeroType>().Length);
                Node fighter = Player
                    .TemplateOf(hero)
                    .Instantiate(corner + new Vector2(4f, 2f + FighterRig.StandingHeight), parent: null);
                scene.Add(fighter);
                // The index ties the lists together: mounts[i] belongs to guns[i] in all the loops
                // below.
                mounts.Add(fighter.Require<GunPosition>());
            }
        });
        game.Frames(30);
        for (int i = 0; i < guns.Length; i++)
        {
            // The gun is laid on the mount itself and woken. Nothing here equips it, so the frames
            // after this loop are the fighter's time to take it.
            Node gun = ObjectPooler.instance.GetPooledObject(GunTemplates.Of(guns[i]), mounts[i].Node.Position)!;
            gun.Active = true;
        }
        game.Frames(5);
        // Slower bullets leave earlier, so that all have flown about the same way at the end. At
        // 40 units a second the flight takes 8 / 40 = 0.2 seconds, so the gun fires at 0.4.
        float[] fireAt = [.. guns.Select(kind => PictureAt - Flown / GunObject.Of(kind).bulletSpeed)];
        bool[] fired = new bool[guns.Length];
        for (float t = 0f; t < PictureAt; t += Time.RealDelta)
        {
            for (int i = 0; i < guns.Length; i++)
            {
                GunPosition mount = mounts[i];
                // The aim, about 7 degrees above level, is written on each pass, so it holds
                // before and after the shot whatever a frame does to the sticks.
                mount.stickJoystick = new Vector2(1f, 0.12f);
                mount.joystick = mount.rawJoystick = new Vector2(1f, 0.12f);
                // A mount that holds no gun yet is tried again on the next pass; one that never
                // gets a gun is passed over without an error.
                if (!fired[i] && t >= fireAt[i] && mount.GetGunController() is { } held)
                {
                    held.OnFire();
                    fired[i] = true;
                }
            }
            game.Frames();
        }
        // The guns fired at different times, so their flashes are set off together here, two
        // frames before the picture.
        foreach (GunPosition mount in mounts)
            mount.GetGunController()?.Flash();
        game.Frames(2);
        album.Save("guns-firing", Picture.OfScreen(3200, 1800));

        // A closer look at the top row, at the size a battle shows them.
        Camera camera = Scenes.Find<Camera>()!;
        // Shows 19.5 units of height, one and a half lanes. The view hangs on mounts[1], the
        // second gun of the top row, so at least two guns are needed.
        camera.size = Lane.Y * 0.75f;
        camera.Node.Position = mounts[1].Node.Position + new Vector2(8f, 2f);
        game.Frames();
        album.Save("guns-firing-close");
    }
}

/// <summary>Guns in a real battle: dropped by the spawners, taken, aimed and fired.</summary>
internal static class BattleGunShots
{
    [Shot]
    public static void GunsInBattle(GameDriver game, Album album)
    {
        game.LaunchSeasoned().LoadBattle(EventModeData.PlayMode.TeamV3, 0);
        game.UntilScene("Arena", 30f);
        game.Until(() => StaticSettings.IsGameStarted, 40f);
        game.Seconds(4f);
        album.Save("guns-battle-start");
        game.PointAtWorld(Player.LocalPlayerInstance!.Position + new Vector2(20f, 2f));
        game.Hold(MouseButton.Left);
        game.Seconds(0.5f);
        album.Save("guns-battle-aim");
        // Holding the button aims and letting go fires, so the shot is pictured a few frames after
        // the release.
        game.Release(MouseButton.Left);
        game.Frames(4);
        album.Save("guns-battle-shot");
        game.Seconds(8f);
        album.Save("guns-battle-later");
    }
}

/// <summary>The aim guide of each kind of pattern, as the player aims with the mouse.</summary>
internal static class AimGuideShots
{
    [Shot]
    public static void AimGuides(GameDriver game, Album album)
    {
        // Set inside the Stage callback and read after it, which works only because Stage has run
        // the callback by the time it returns.
        Player player = null!;
        game.Stage(scene =>
        {
            player = FighterStage.Build(scene);
            scene.Add("Pool").Add(new ObjectPooler());
        });
        game.Seconds(0.5f);
        foreach (Body part in player.bodyRB)
            part.Node.Tag = Tags.Player;
        Node lying = ObjectPooler.instance.GetPooledObject(
            GunTemplates.Of(WeaponType.DragonGun),
            player.Node.Position + new Vector2(12f, 6f)
        )!;
        lying.Active = true;
        game.Seconds(1.2f);
        album.Save("gun-lying");
        WeaponType[] shown = [WeaponType.LaserGun, WeaponType.ShotGun, WeaponType.GrenadeLauncher, WeaponType.BallGun];
        foreach (WeaponType type in shown)
        {
            // Empties the hands before the next gun is dropped on the player; the wait that
            // follows gives time to take it.
            player.gunPos!.DropGun();
            FighterStage.DropGunOn(player, type);
            game.Seconds(0.3f);
            game.PointAtWorld(player.Node.Position + new Vector2(18f, 6f));
            game.Hold(MouseButton.Left);
            game.Seconds(0.4f);
            album.Save($"aim-{type}");
            game.Release(MouseButton.Left);
            game.Seconds(0.15f);
            album.Save($"aim-{type}-fired");
            // Lets this shot pass before the next gun is shown.
            game.Seconds(1f);
        }
    }
}

/// <summary>Blasts and a crab, fired by a hero at a bot across the field.</summary>
internal static class ExplosiveShots
{
    [Shot]
    public static void Explosives(GameDriver game, Album album)
    {
        Player player = null!;
        Node bot = null!;
        game.Stage(scene =>
        {
            player = FighterStage.Build(scene);
            scene.Add("Pool").Add(new ObjectPooler());
            // On the bridge, clear of the controls along the bottom of the screen.
            Vector2 onBridge = FighterStage.BridgeCentre + new Vector2(-4f, FighterRig.StandingHeight);
            bot = Bot.TemplateOf(HeroType.RoninPanda).Instantiate(onBridge);
            scene.Add(bot);
        });
        game.Seconds(0.5f);
        foreach (Body part in player.bodyRB)
            part.Node.Tag = Tags.Player;
        GunPosition mount = player.gunPos!;
        foreach (WeaponType type in new[] { WeaponType.CrabGun, WeaponType.GrenadeLauncher, WeaponType.CanonGun })
        {
            mount.DropGun();
            FighterStage.DropGunOn(player, type);
            game.Seconds(0.3f);
            // Set again for each weapon, once the new gun has had time to reach the hands.
            mount.otherTarget = bot;
            game.PointAtWorld(player.Node.Position + new Vector2(18f, 8f));
            game.Hold(MouseButton.Left);
            game.Seconds(0.3f);
            game.Release(MouseButton.Left);
            game.Seconds(0.25f);
            album.Save($"explosive-{type}-flight");
            // Flight times differ between the weapons, so the game is watched for a blast, for up
            // to 5 seconds, instead of waiting a fixed time.
            game.Until(() => Scenes.FindAll<Blasts.Shown>().Count > 0, 5f);
            game.Frames(3);
            album.Save($"explosive-{type}-blast");
            // The blast has to be gone before the next round, or the wait for a blast would end at
            // once on the old one.
            game.Seconds(1.5f);
        }
    }
}

/// <summary>A laser turret's beam across the field, stopped by the hero who stands in it.</summary>
internal static class LaserShots
{
    [Shot]
    public static void Laser(GameDriver game, Album album)
    {
        LaserTurret turret = null!;
        game.Stage(scene =>
        {
            FighterStage.Build(scene);
            scene.Add("Pool").Add(new ObjectPooler());
            Node laser = LaserTemplates.Turret.Instantiate(new Vector2(-22f, FighterRig.StandingHeight), -90f);
            scene.Add(laser);
            turret = laser.Get<LaserTurret>()!;
        });
        // The line may still be null at first; the pattern counts that as not running yet.
        game.Until(() => turret.line is { IsRunning: true }, 5f);
        game.Seconds(0.3f);
        album.Save("laser-beam");
    }

    [Shot]
    public static void Turret(GameDriver game, Album album)
    {
        game.Stage(scene =>
        {
            FighterStage.Build(scene);
            scene.Add("Pool").Add(new ObjectPooler());
            scene.Add(TurretTemplates.Turret.Instantiate(new Vector2(-16f, 1f), -60f));
        });
        // No match runs on this stage, so the start event is sent by hand, after the turret is in
        // the scene. The wait before the picture is counted from it.
        GameEvents.StartSpawn.Broadcast();
        game.Seconds(1.65f);
        album.Save("turret-firing");
    }
}
