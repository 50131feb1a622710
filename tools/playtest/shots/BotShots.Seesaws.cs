namespace Kettlebrawl.Playtest;

internal static partial class BotShots
{
    /// <summary>An armed bot right under a tipper's end walks out to where its climb takes off, and gets up on it.</summary>
    [Shot]
    public static void AnArmedBotWalksOutFromUnderATipperAndClimbsOnIt(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Clockwork", new Vector2(-13f, -10f), new Vector2(-11f, -3f), 14f, pooled: true);
        game.Seconds(0.5f);
        ObjectPooler.instance!.GetPooledObject(GunTemplates.Of(WeaponType.BlasterGun), bot.Node.Position)!.Active =
            true;
        game.Seconds(0.5f);
        StaticSettings.IsGameStarted = true;
        album.Save("bot-tipper-under");
        Vector2 end = new Vector2(-14f, 2f) + Lift;
        game.WalkABotTo(
            bot,
            () => end,
            12f,
            step: 0.1f,
            watch: _ => album.SaveOnce("bot-tipper-takeoff", bot.Node.Position.X > -9f)
        );
        game.Seconds(0.3f);
        album.Save("bot-tipper-up");
    }

    /// <summary>
    /// A bot on Clock Tower's seesaw, tipped, under the slab over its hinge, sent for the energy box at the foot of the
    /// right tower: it stands as tall as fits under the slab, walks out from under and drops on its way.
    /// </summary>
    [Shot]
    public static void ABotUnderTheSlabOverTheSeesawWalksOut(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Clockwork", new Vector2(-44f, 0f), new Vector2(2f, 48f), 16f, pooled: true);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        game.Seconds(0.5f);
        Node plank = Scenes.FindAll<HingeJoint>().Single(hinge => hinge.Node.Name == "Seesaw").Node;
        plank.Rotation = -16f;
        plank.Get<Body>()!.AngularVelocity = 0f;
        game.SetDown(bot, new Vector2(-3f, 49.6f), Vector2.Zero);
        bot.StopFindPathToPoint();
        Vector2 box = new(74f, 2.1f);
        bool outFromUnder = false;
        game.WalkABotTo(
            bot,
            () => box,
            6f,
            reach: 0f,
            step: 0.05f,
            exactEnd: false,
            watch: t =>
            {
                album.SaveOnce("bot-seesaw-under-slab", t > 1f);
                outFromUnder = album.SaveOnce("bot-seesaw-out", bot.Node.Position.X > 9.5f);
            },
            until: () => outFromUnder
        );
    }

    /// <summary>
    /// A bot on Clock Tower's west island sent up onto the seesaw at the top, as after a rival that stands there: it
    /// climbs the bridges to the top one, jumps from its end up onto the plank's low end and stands on it beside the
    /// slab over the hinge.
    /// </summary>
    [Shot]
    public static void ABotClimbsUpOntoTheSeesaw(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Clockwork", new Vector2(-58f, 12f), new Vector2(-8f, 44f), 20f, pooled: true);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        ObjectPooler.instance!.GetPooledObject(GunTemplates.Of(WeaponType.BlasterGun), bot.Node.Position)!.Active =
            true;
        game.Seconds(0.5f);
        Vector2 plank = new(-7.5f, 47.7f + FighterRig.StandingHeight);
        bool onPlank = false;
        game.WalkABotTo(
            bot,
            () => plank,
            30f,
            reach: 0f,
            step: 0.05f,
            askEvery: 0.7f,
            watch: _ =>
            {
                Vector2 at = bot.Node.Position;
                if (album.SaveOnce("bot-seesaw-climb", at.Y > 46f && at.X > -14f))
                    // The plank rests tipped, its low end under the level that the goal is set at.
                    onPlank = album.SaveOnce(
                        "bot-seesaw-on-plank",
                        MathF.Abs(at.X - plank.X) < 2f && at.Y > 47f && bot.CheckGround()
                    );
            },
            until: () => onPlank
        );
    }
}
