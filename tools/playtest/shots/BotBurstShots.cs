namespace Kettlebrawl.Playtest;

internal static class BotBurstShots
{
    /// <summary>Seconds within which a bot's bullets count as one shot.</summary>
    private const float ShotSpan = 0.3f;

    /// <summary>Shots of several bullets pictured, and the duels and seconds of play in which every shot is looked at.</summary>
    private const int Pictured = 6;

    private const int Duels = 6;
    private const float PlayLimit = 600f;

    /// <summary>
    /// Units from the chest within which a bullet starts at point blank: at a rival a step away the bullets start
    /// back at the chest, about which the gun turns, so that no side tells where they were aimed.
    /// </summary>
    private const float PointBlank = 1f;

    /// <summary>
    /// Bot duels on Star Gates against the easy bot, the scripted player fighting back as in a soak: a picture in the
    /// middle of each of the bot's first shots of several bullets, as its second bullet leaves. Every bullet leaves on
    /// the side of the bot that it flies to, and every bullet of a shot on the side that the shot's first left on; one
    /// that leaves from behind the bot fails the shot.
    /// </summary>
    [Shot]
    public static void ABotsBurstsInADuelOnStarGates(GameDriver game, Album album)
    {
        var fighter = new ScriptedFighter(game, 15);
        var seen = new HashSet<CollisionEffectsController>();
        var shots = new Dictionary<Bot, (float Since, Vector2 Side, int Bullets)>();
        var behind = new List<string>();
        var guns = new SortedDictionary<string, int>();
        int pictured = 0;
        int bursts = 0;
        int fired = 0;
        float played = 0f;

        game.LaunchSeasoned();
        for (int duel = 0; duel < Duels && played < PlayLimit; duel++)
        {
            game.LoadBattle(EventModeData.PlayMode.FaceToFace, 2, mapIndex: 5);
            game.UntilFight();
            fighter.Hook();
            while (played < PlayLimit && !Over(game))
            {
                game.Frames();
                played += Time.Delta;
                List<CollisionEffectsController> live = Scenes
                    .FindAll<CollisionEffectsController>()
                    .FindAll(bullet => bullet.Node.ActiveInScene && bullet.shootedUnit.IfExists()?.bot is not null);
                seen.IntersectWith(live);
                foreach (CollisionEffectsController bullet in live)
                {
                    if (!seen.Add(bullet) || bullet.shootedUnit!.bot is not { } bot)
                        continue;
                    Vector2 side = bullet.Node.Position - bot.Node.Position;
                    if (side.Length() < PointBlank)
                        continue;
                    // A bullet that does not bounce keeps the turn that it left with, along which it flies.
                    Vector2 flight = bullet.Node.Right;
                    if (bullet.col is { IsTrigger: true } && Vector2.Dot(side, flight) < 0f)
                        behind.Add($"{bot.Node.Name} at {bot.Node.Position}: left at {side}, flying {flight}");
                    if (!shots.TryGetValue(bot, out var shot) || Time.Now - shot.Since > ShotSpan)
                    {
                        shots[bot] = (Time.Now, side, 1);
                        fired++;
                        continue;
                    }
                    shots[bot] = shot with { Bullets = shot.Bullets + 1 };
                    if (Vector2.Dot(side, shot.Side) < 0f)
                        behind.Add(
                            $"{bot.Node.Name} at {bot.Node.Position}: left at {side}, its shot's first at {shot.Side}"
                        );
                    if (shot.Bullets != 1)
                        continue;
                    bursts++;
                    string gun = bot.gunPos?.GetGunController()?.Node.Name ?? "no gun";
                    guns[gun] = guns.GetValueOrDefault(gun) + 1;
                    if (pictured < Pictured)
                        Picture(album, bot, $"bot-burst-gates-{++pictured}");
                }
            }
            fighter.Unhook();
            game.LaunchSeasoned();
        }

        string byGun = string.Join(", ", guns.Select(gun => $"{gun.Value} from {gun.Key}"));
        Console.WriteLine($"{fired} shots, {bursts} of several bullets, in {played:0} s of play: {byGun}");
        if (behind.Count > 0)
            throw new PlaytestException($"bullets that left from behind the bot: {string.Join("; ", behind)}");
        if (bursts == 0)
            throw new PlaytestException($"the bot fired no shot of several bullets in {played:0} s of play");
    }

    /// <summary>The duel is over and its results offer the way on.</summary>
    private static bool Over(GameDriver game) =>
        game.FindButton("Continue") is not null || game.FindButton("Home") is not null;

    /// <summary>Saves what a camera over the bot would show, then puts the camera back before the next frame.</summary>
    private static void Picture(Album album, Bot bot, string name)
    {
        Node? camera = Camera.Main?.Node;
        Vector2? before = camera?.Position;
        camera?.Position = bot.Node.Position;
        album.Save(name);
        if (before is { } position)
            camera!.Position = position;
    }
}
