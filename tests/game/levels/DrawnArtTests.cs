using System.Runtime.CompilerServices;

namespace Kettlebrawl.Tests.Levels;

public sealed class DrawnArtTests : GameTest
{
    [Fact]
    public void The_art_drawn_from_a_map_goes_with_its_level()
    {
        List<WeakReference<Sprite>> drawn = DrawnFor("Duel_Factory");
        Assert.True(drawn.Count > 10, $"{drawn.Count} sprites drawn from the map");

        // Another scene comes in its place, and a second later nothing that the level drew is left.

        Game.Stage(_ => { }, "Next");
        Game.Seconds(1.5f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        string[] kept =
        [
            .. drawn.Select(sprite => sprite.TryGetTarget(out Sprite? alive) ? alive.Name : null).OfType<string>(),
        ];
        Assert.Empty(kept);
    }

    /// <summary>The backdrop, earth and pieces that the level drew from its map, held only weakly here.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference<Sprite>> DrawnFor(string scene)
    {
        Game.Stage(stage => MapLoader.BuildLevel(stage, MapData.Of(scene)), scene);
        Game.Frames(2);
        return
        [
            .. Scenes
                .FindAll<SpriteRenderer>()
                .Select(renderer => renderer.Sprite)
                .OfType<Sprite>()
                .Where(sprite => sprite.Name.Split('/')[0] is "backdrop" or "terrain" or "pieces")
                .Distinct()
                .Select(sprite => new WeakReference<Sprite>(sprite)),
        ];
    }
}
