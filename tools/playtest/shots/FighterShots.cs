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
}
