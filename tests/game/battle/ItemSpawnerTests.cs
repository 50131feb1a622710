/*
 * Takes a pooled item spawner through one round by broadcasting the game's own events: silent for
 * five seconds before StartSpawn, one announced drop after it, and nothing further once
 * SlideMiddle has gone out.
 */
namespace Kettlebrawl.Tests;

public sealed class ItemSpawnerTests : GameTest
{
    [Fact]
    public void ASpawnerDropsOnceTheRoundStartsAndStopsAtTheClosingSlide()
    {
        List<Node> announced = [];
        Game.Stage(scene =>
        {
            scene.Add("Pool").Add(new ObjectPooler());
            Node spawner = scene.Add("ItemSpawn", new Vector2(0f, 10f));
            spawner.Add(new NetworkView());
            spawner.Add(
                new ItemSpawnSC
                {
                    ListItems = [PickupTemplates.Energy],
                    delaySpawn = 1f,
                    timeSpawn = 3f,
                }
            );
        });
        GameEvents.SpawnObjects.Subscribe(announced.Add);

        Game.Seconds(5f);
        Assert.Empty(announced);

        GameEvents.StartSpawn.Broadcast();
        Game.Seconds(3.2f);
        Assert.Single(announced);
        Assert.Equal(new Vector2(0f, 10f), announced[0].Position, Near);

        GameEvents.SlideMiddle.Broadcast();
        // Eight seconds is more than two timeSpawn intervals of 3, so a spawner still running
        // would show.
        Game.Seconds(8f);
        Assert.Single(announced);
    }

    /// <summary>
    /// Half a unit of tolerance lets the drop drift; the constant hash keeps equal vectors hashing
    /// alike.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 0.5f,
        _ => 0
    );
}
