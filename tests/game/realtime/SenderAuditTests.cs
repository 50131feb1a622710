/*
 * Guards the rule of who may send each remote call. The test searches the assembly of
 * KettlebrawlGame by reflection for static fields that hold a RemoteCallBase, and compares the
 * SentBy of each with the entry for its wire name in Expected. A new call therefore needs an entry
 * here, and a changed sender needs its entry changed with it. The check goes from the declared
 * calls to the table, so an entry without a call has no effect.
 */
using System.Reflection;

namespace Kettlebrawl.Tests;

/// <summary>Every remote call of the game is taken only from the peer whose word it is.</summary>
public sealed class SenderAuditTests
{
    /// <summary>
    /// The master decides hits, heals, pickups, spawns and the clock; a fighter's owner says what its fighter does;
    /// anyone may speak for itself, and the server's stamp says who that is.
    /// </summary>
    private static readonly Dictionary<string, SentBy> Expected = new()
    {
        ["UpdateDamageAmountNetwork"] = SentBy.Master,
        ["TakeDamageNetwork"] = SentBy.Master,
        ["AddHealth"] = SentBy.Master,
        ["TakePickup"] = SentBy.Master,
        ["StartGame"] = SentBy.Master,
        ["SetSuddenDeath"] = SentBy.Master,
        ["SpawnObject"] = SentBy.Master,
        ["SpawnObjectNetwork"] = SentBy.Master,
        ["OnTakeItemNetwork"] = SentBy.Master,
        ["SelectGun"] = SentBy.Master,
        ["DropGunOnPunch"] = SentBy.Master,
        ["Fire"] = SentBy.Master,
        ["ShowDeathAndExplode"] = SentBy.Master,
        ["ShootMethod"] = SentBy.Master,
        ["SetRandomWP"] = SentBy.Master,
        ["SetRandomReverse"] = SentBy.Master,
        ["RemoveBrick"] = SentBy.Master,
        ["ApplyReflectorNetwork"] = SentBy.Master,
        ["FireCustomWeaponNetwork"] = SentBy.Master,
        ["TakeWeaponItem"] = SentBy.Master,
        ["MoveToTheLeft"] = SentBy.Owner,
        ["MoveToTheRight"] = SentBy.Owner,
        ["FireNetwork"] = SentBy.Owner,
        ["DropGunNetwork"] = SentBy.Owner,
        ["PlayerLevelNetwork"] = SentBy.Owner,
        ["UseSkillNetwork"] = SentBy.Owner,
        ["SetStartHealthNetwork"] = SentBy.Owner,
        ["Punched"] = SentBy.Owner,
        ["PunchNetwork"] = SentBy.Owner,
        ["SetNetworkFlippedGunHands"] = SentBy.Owner,
        ["SetNetworkNormalGunHands"] = SentBy.Owner,
        ["DropGunBox"] = SentBy.Owner,
        ["TransformNetwork"] = SentBy.Owner,
        ["SetAvatar"] = SentBy.Anyone,
        ["SetUpgradeSettings"] = SentBy.Anyone,
        ["SetReceived"] = SentBy.Anyone,
        ["Loaded"] = SentBy.Anyone,
        ["AddWinCount"] = SentBy.Anyone,
        ["SetPlayerArmWeapon"] = SentBy.Anyone,
        ["CallEmoteRPC"] = SentBy.Anyone,
    };

    [Fact]
    public void EveryCallOfTheGameIsTakenOnlyFromThePeerWhoseWordItIs()
    {
        // GetFields leaves out inherited static fields unless asked to flatten the hierarchy, so a
        // call turns up once, at the type that declares it. GetValue takes null because the fields
        // are static; a field of an open generic type could not be read this way.
        List<RemoteCallBase> declared =
        [
            .. typeof(KettlebrawlGame)
                .Assembly.GetTypes()
                .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                .Where(field => typeof(RemoteCallBase).IsAssignableFrom(field.FieldType))
                .Select(field => (RemoteCallBase)field.GetValue(null)!),
        ];

        // Assert.All passes on an empty list, so a search that found nothing would otherwise count
        // as success.
        Assert.NotEmpty(declared);
        // All calls are checked before the failures are reported together. Calls that share a wire
        // name share one entry, and so must have the same sender.
        Assert.All(declared, call =>
        {
            // Comes first so that an unlisted call gives this message and not the indexer's
            // KeyNotFoundException.
            Assert.True(Expected.ContainsKey(call.WireName), $"\"{call.WireName}\" is not in the audit.");
            Assert.True(Expected[call.WireName] == call.SentBy, $"\"{call.WireName}\" is taken from {call.SentBy}.");
        });
    }
}
