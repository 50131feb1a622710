/*
 * Checks how the object pooler treats two bullets in a room: the one marked hasPhotonView is not
 * made ahead, while the other is made ahead up to its pooledAmount. The test takes a gun of each
 * type from the pool, runs CreatePoolItems for a few frames, counts the results under
 * BulletParent, and then asks for one bullet of each kind to see which is a network instance.
 */
namespace Kettlebrawl.Tests;

public sealed class RoomPoolTests : RealtimeTest
{
    [Fact]
    public void InARoomOnlyTheNetworkedBulletIsLeftToTheRoomAndTheOthersAreMadeAhead()
    {
        Meet(asMaster: true);
        Template shared = BulletOf(WeaponType.GrenadeLauncher);
        Template local = BulletOf(WeaponType.BlasterGun);
        // MadeAhead tells the bullets apart by name, so equal names would spoil both counts.
        Assert.NotEqual(shared.Name, local.Name);
        var pool = Scenes
            .Active.Add("Pool")
            .Add(
                new ObjectPooler
                {
                    BulletsToPool =
                    [
                        new() { pooledBullet = shared, hasPhotonView = true },
                        new() { pooledBullet = local, pooledAmount = 7 },
                    ],
                }
            );
        foreach (WeaponType type in (WeaponType[])[WeaponType.GrenadeLauncher, WeaponType.BlasterGun])
            pool.GetPooledObject(GunTemplates.Of(type), Vector2.Zero)!.Active = true;

        pool.CreatePoolItems();
        Game.Frames(3);

        Assert.Equal((0, 7), (MadeAhead(pool, shared), MadeAhead(pool, local)));
        Assert.True(pool.GetPooledBullet(shared, Vector2.Zero).isNetworkInstance);
        Assert.False(pool.GetPooledBullet(local, Vector2.Zero).isNetworkInstance);
    }

    private static Template BulletOf(WeaponType type) =>
        GunTemplates.Of(type).Prototype.Get<GunController>()!.asset.bullet!;

    /// <summary>
    /// Compares only the start of the name, because an instance's name extends its template's, as
    /// in "Crate(Clone)".
    /// </summary>
    private static int MadeAhead(ObjectPooler pool, Template bullet) =>
        pool.BulletParent.Children.Count(child => child.Name.StartsWith(bullet.Name, StringComparison.Ordinal));
}
