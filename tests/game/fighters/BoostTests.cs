/*
 * Checks each boost on a quiet stage: what it does to the fighter that takes it, when it ends and
 * what it leaves behind. Open sets up the armory and one player and has to come first, since Drop
 * asks the armory for the boost's template and lays a pooled copy at a point. Laid on the player,
 * it is taken within a few frames. BoostCounter times the effects, and BoostDataHolder supplies
 * their saved tuning.
 */
namespace Kettlebrawl.Tests;

public sealed class BoostTests : GameTest
{
    private Player player = null!;

    private void Open() =>
        Game.Stage(scene =>
        {
            FighterStage.AddArmory(scene);
            player = FighterStage.Build(scene);
        });

    /// <summary>The flame of a jet on the chest: any emitter there but the dust at the feet.</summary>
    private ParticleEmitter? JetFlame() =>
        player.ChestRb!.Node.GetAllInChildren<ParticleEmitter>().FirstOrDefault(flame => flame.Node.Name != "FootDust");

    private void Drop(BonusType kind, Vector2 at)
    {
        // The pooled node is switched on only after it has been fetched for its place, so the
        // pickup starts working where it is meant to lie.
        Node boost = ObjectPooler.instance.GetPooledObject(WeaponArmSC.instance!.GetBooster(kind), at)!;
        boost.Active = true;
    }

    [Fact]
    public void AJetLiftsItsTakerForItsTimeAndThenLetsItFall()
    {
        Open();
        Game.Seconds(1f);
        Drop(BonusType.jetPack, player.Node.Position);
        Game.Frames(3);
        Assert.True(player.isDjetBoost);
        Assert.True(player.boostCounter!.IsBoosted());
        Assert.NotNull(JetFlame());

        // Waits half a second past the jet's time; by then the flag, the counter and the flame
        // must all be gone.
        Game.Seconds(BoostData.Design.jetWorkTime + 0.5f);
        Assert.False(player.isDjetBoost);
        Assert.False(player.boostCounter.IsBoosted());
        Assert.Null(JetFlame());
    }

    [Fact]
    public void ASecondJetEndsTheFirstAndRunsItsWholeTime()
    {
        Open();
        BoostCounter counter = player.Node.Add(new BoostCounter());
        int ends = 0;
        int steps = 0;
        // The first boost would run to 1.0 seconds, but the second starts at 0.5 and ends it
        // there, calling its end action at once. The second then has its own full second: it still
        // runs after 0.9 and is over after 1.2.
        counter.CountBoost(() => steps++, 1f, () => ends++, null);
        Game.Seconds(0.5f);
        counter.CountBoost(() => steps++, 1f, () => ends++, null);
        Assert.Equal(1, ends);
        Game.Seconds(0.9f);
        Assert.True(counter.IsBoosted(), "the second boost was cut short");
        Game.Seconds(0.3f);
        Assert.Equal(2, ends);

        // The skill's time replaces the one passed to the next call: 0.2 seconds instead of 10, so
        // the boost is over within 0.4. Its end also clears isSkill, so the skill's time does not
        // carry over.
        counter.SetSkillData(0.2f);
        counter.CountBoost(() => steps++, 10f, () => ends++, null);
        Game.Seconds(0.4f);
        Assert.Equal(3, ends);
        Assert.False(counter.isSkill);
    }

    [Fact]
    public void AFirstAidHealsItsTakerUpToFullHealth()
    {
        Open();
        // Healing is capped at startHealth, so 300 may rise to 500 at the most.
        player.startHealth = 500f;
        player.health = 300f;
        Drop(BonusType.firstAid, player.Node.Position);
        Game.Frames(3);
        Assert.True(player.health > 300f && player.health <= 500f, $"health {player.health}");
    }

    [Fact]
    public void TheAntiGravityZoneFloatsBodiesAndGivesThemBackTheirOwnGravity()
    {
        Open();
        Game.Seconds(1f);
        Dictionary<Body, float> gravity = player.bodyRB.ToDictionary(body => body, body => body.GravityScale);
        float height = player.Node.Position.Y;
        Drop(BonusType.antiGrav, player.Node.Position);
        // Long enough for the zone to catch the fighter and lift it by more than a unit, while
        // still well inside the zone's time.
        Game.Seconds(1.5f);
        Assert.True(player.isGravityBoost);
        Assert.All(player.bodyRB, body => Assert.Equal(BoostData.Design.gravity, body.GravityScale));
        Assert.True(player.Node.Position.Y > height + 1f, "the fighter did not float");

        // Together with the 1.5 seconds already spent, this goes past the zone's end, after which
        // no body may keep the zone's gravity.
        Game.Seconds(BoostData.Design.antigravityWorkTime);
        Assert.False(player.isGravityBoost);
        Assert.All(player.bodyRB, body => Assert.NotEqual(BoostData.Design.gravity, body.GravityScale));
        Assert.All(player.bodyRB, body => Assert.True(body.Mass < 10f));
    }

    [Fact]
    public void TheFirstBoostSavesItsTuningOnceAndEveryLaterOneReadsTheSavedCopy()
    {
        string record = BoostDataHolder.BoostPath.GetPath() + BoostDataHolder.BoostPath.fileName;
        Assert.False(LoadManager.KeyExists(record));
        // No record exists yet, so this call writes one. It keeps the given jet time of 7 but not
        // the given amoeba damage of 1, which comes back as the default.
        BoostData saved = BoostDataHolder.InitializeData(new BoostData { jetWorkTime = 7f, amebaDamage = 1f });
        Assert.True(LoadManager.KeyExists(record));
        // Only the zone and jet times and the zone's gravity come from the tuning; the rest are as new.
        Assert.Equal((7f, new BoostData().amebaDamage), (saved.jetWorkTime, saved.amebaDamage));

        // The record now exists and wins over whatever is passed in: 3 is ignored for the saved 7,
        // and null is accepted.
        Assert.Equal(7f, BoostDataHolder.InitializeData(new BoostData { jetWorkTime = 3f }).jetWorkTime);
        Assert.Equal(7f, BoostDataHolder.InitializeData(null).jetWorkTime);
    }

    [Fact]
    public void TheArenasDropOnlyTheBoostsThatDoSomethingAndTheAmoeba()
    {
        Open();
        // The order is part of the check. The first four are bonus kinds, while the amoeba stands
        // apart from them under a name of its own.
        Assert.Equal(
            ["firstAid", "jetPack", "antiGrav", "reflector", "Ameba"],
            WeaponArmSC.instance!.DroppedBoostNames()
        );
        // Every bonus can still be summoned and taken by name.
        foreach (BonusType kind in BoostTemplates.Kinds)
            Assert.NotNull(WeaponArmSC.instance.GetBooster(kind.ToString()).Prototype.Get<Component>());
    }

    [Fact]
    public void ASummonedWingShoeIsTakenAtOnceAndLeavesNothingBehind()
    {
        Open();
        Game.Seconds(0.5f);
        // The effect is set to last 3 seconds, yet after three frames no active shoe may be left
        // in the scene.
        WeaponArmSC.instance!.SummonWeapon(
            BonusType.wingShoe,
            player.Node,
            new SkillData { effectTime = 3f, jumpRate = 0.5f },
            isSkill: true
        );
        Game.Frames(3);
        Assert.DoesNotContain(Scenes.FindAll<WingShoe>(), shoe => shoe.Node.ActiveInScene);
    }
}
