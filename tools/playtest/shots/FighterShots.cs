/*
 * Stages a scene, plays it by keys, clicks or direct damage, and saves pictures at timed moments.
 * All but the line-up of heroes start from FighterStage.Build, then find its camera by the name
 * "Camera" and resize it to suit the picture. The waits decide which pose is caught, so changing
 * one changes what the later pictures show.
 */
namespace Kettlebrawl.Playtest;

/// <summary>The fighter standing, running and in the air, played by its keys.</summary>
internal static class FighterShots
{
    [Shot]
    public static void Fighter(GameDriver game, Album album)
    {
        game.Stage(scene => FighterStage.Build(scene));
        Scenes.FindNode("Camera")!.Get<Camera>()!.size = 9f;
        game.Seconds(1f);
        album.Save("fighter-stand");
        game.Hold(Key.D);
        game.Seconds(0.6f);
        // D stays down throughout, so these catch the run at about 0.6, 0.7, 0.8 and 0.9 seconds.
        // It is let go only after the jump's picture, which makes that a running jump.
        for (int i = 0; i < 4; i++)
        {
            album.Save($"fighter-run{i}");
            game.Seconds(0.1f);
        }
        game.Press(Key.Space);
        game.Seconds(0.3f);
        album.Save("fighter-jump");
        game.Release(Key.D);
        game.Seconds(1.2f);
        album.Save("fighter-landed");
    }

    /// <summary>The controls on screen, with the fighter on the bridge pressing jump.</summary>
    [Shot]
    public static void Controls(GameDriver game, Album album)
    {
        game.Stage(scene => FighterStage.Build(scene, HeroType.RoninPanda));
        Scenes.FindNode("Camera")!.Get<Camera>()!.size = 18f;
        game.Seconds(1f);
        game.Hold(Key.D);
        game.Hold(Key.Space);
        // Both keys are still held when the picture is taken, and are released only afterwards.
        game.Seconds(0.25f);
        album.Save("fighter-controls");
        game.Release(Key.Space);
        game.Release(Key.D);
    }

    /// <summary>Every obstacle beside a fighter, one of them cracked and one bursting.</summary>
    [Shot]
    public static void Obstacles(GameDriver game, Album album)
    {
        // Filled inside the staging callback in the order of kinds, so that the hits below can
        // pick obstacles by index.
        List<Node> placed = [];
        game.Stage(scene =>
        {
            FighterStage.Build(scene, HeroType.SpyVulpes);
            Template[] kinds =
            [
                ObstacleTemplates.Crate,
                ObstacleTemplates.EnergyBox,
                ObstacleTemplates.GlassCrate,
                ObstacleTemplates.IceCrate,
                ObstacleTemplates.Barrel,
                ObstacleTemplates.Rock,
            ];
            // Six units apart, with a wider gap for the fighter at x = 0: the first three stand at
            // -19, -13 and -7, the others at 19, 25 and 31.
            for (int i = 0; i < kinds.Length; i++)
                placed.Add(kinds[i].Instantiate(new Vector2((i < 3 ? -19f : 1f) + i * 6f, 2.5f)));
        });
        Scenes.FindNode("Camera")!.Get<Camera>()!.size = 12f;
        game.Seconds(1f);
        // Indexes follow kinds: 1 is the energy box, 5 the rock and 2 the glass crate. Reordering
        // that array would move the hits, and the rock is reached through RockHealth, not
        // ObjectHealth.
        placed[1].Get<ObjectHealth>()!.TakeDamage(300f, null, 0f);
        placed[5].Get<RockHealth>()!.TakeDamage(400f, null, 0f);
        placed[2].Get<ObjectHealth>()!.TakeDamage(400f, null, 0f);
        game.Seconds(0.15f);
        album.Save("obstacles");
    }

    /// <summary>The emote panel open, and a laugh over the fighter.</summary>
    [Shot]
    public static void Emote(GameDriver game, Album album)
    {
        game.Stage(scene => FighterStage.Build(scene, HeroType.PowerfulCrocodile));
        Scenes.FindNode("Camera")!.Get<Camera>()!.size = 14f;
        game.Seconds(0.5f);
        game.Click("EmoteButton");
        game.Seconds(0.4f);
        game.Click("Emote laugh");
        game.Seconds(0.1f);
        // Clicked again after the laugh is picked, so the picture comes half a second after this
        // second click on the button.
        game.Click("EmoteButton");
        game.Seconds(0.5f);
        album.Save("fighter-emote");
    }

    /// <summary>A fighter knocked off its feet by a lethal hit, falling apart.</summary>
    [Shot]
    public static void Death(GameDriver game, Album album)
    {
        Player fighter = null!;
        PlayerGlobalSettings.Instance.isFinishedTut = true;
        game.Stage(scene => fighter = FighterStage.Build(scene, HeroType.LionKing));
        Scenes.FindNode("Camera")!.Get<Camera>()!.size = 12f;
        game.Seconds(1f);
        fighter.TakeDamage(150f, null, 40f);
        game.Frames(2);
        album.Save("fighter-hit");
        game.Hold(Key.D);
        game.Seconds(0.4f);
        // One more than the health left at this moment, so the blow is lethal whatever the first
        // hit took. D is still held, so it lands on a running fighter.
        fighter.TakeDamage(fighter.health + 1f, null, 40f);
        game.Release(Key.D);
        game.Seconds(0.15f);
        album.Save("fighter-death");
        game.Seconds(0.6f);
        album.Save("fighter-apart");
    }

    /// <summary>All thirty heroes standing on the rig itself, three islands of ten, to see every costume sit on its bones.</summary>
    [Shot]
    public static void Cast(GameDriver game, Album album)
    {
        game.Stage(scene =>
        {
            StaticSettings.IsGameStarted = true;
            StageArt.Backdrop(scene, 0f, -2f * 17f);
            for (int row = 0; row < 3; row++)
            {
                // The collider is 2 high and centred 1 below the row's level, so its top meets the
                // island drawn at -row * 17: 0, -17 and -34.
                Node shelf = scene.Add("Shelf", new Vector2(0f, -1f - row * 17f));
                shelf.Layer = Layers.Ground;
                shelf.Add(new BoxCollider { Size = new Vector2(200f, 2f) });
                StageArt.Island(shelf, new Ledge(-68f, 68f, -row * 17f), 5f);
            }
            foreach (HeroType hero in Enum.GetValues<HeroType>())
            {
                // Ten heroes to a row by enum value: 23 gives row 2, column 3, so x = -58.5 + 39 =
                // -19.5, standing on the island at -34. A value of 30 or more would have no shelf
                // under it.
                var (row, column) = Math.DivRem((int)hero, 10);
                Player
                    .TemplateOf(hero)
                    .Instantiate(new Vector2(-58.5f + column * 13f, FighterRig.StandingHeight - row * 17f));
            }
            scene.Add("Camera", new Vector2(0f, -12f)).Add(new Camera { size = 40f });
        });
        game.Seconds(1.5f);
        album.Save("fighter-cast");
    }
}
