/*
 * Uses hero skills on a staged fighter and checks that each effect starts, lasts its time and
 * stops. Two tests call UseSkill directly, and the last goes through the E key and the equipped
 * skill. Effect times are read from the controller, so the waits follow the skill data.
 */
namespace Kettlebrawl.Tests;

public sealed class HeroSkillTests : GameTest
{
    private Player player = null!;

    private CustomWeaponController Skills => player.Node.Get<CustomWeaponController>()!;

    private void Open() =>
        Game.Stage(scene =>
        {
            FighterStage.AddArmory(scene);
            player = FighterStage.Build(scene);
        });

    [Theory]
    [InlineData(SkillType.BufferShield, ShieldType.basic)]
    [InlineData(SkillType.MirrorShield, ShieldType.mirror)]
    public void AShieldSkillRaisesItsShieldForTheSkillsTime(SkillType skill, ShieldType kind)
    {
        Open();
        Game.Seconds(0.5f);
        Skills.UseSkill(skill);
        Game.Frames(3);
        Assert.True(player.shieldHealth > 0f);
        Assert.NotNull(ShieldEffects.Design.GetMainEffect(kind));
        float time = Skills.GetSkillEffectTime(skill);
        Assert.True(time > 0f);
        // The shield is read about half a second before its end and half a second after it. For a
        // 5 s skill that is near 4.5 s and 5.5 s.
        Game.Seconds(time - 0.5f);
        Assert.True(player.shieldHealth > 0f, "the skill's shield ended early");
        Game.Seconds(1f);
        Assert.Equal(0f, player.shieldHealth);
    }

    [Fact]
    public void TheJetSkillLiftsForTheSkillsTimeAndASpecialSkillSummonsNothing()
    {
        Open();
        Game.Seconds(0.5f);
        // Used before the jet, so a boost seen later can come only from JetBooster.
        Skills.UseSkill(SkillType.PowerBoost);
        Game.Frames(3);
        Assert.False(player.isDjetBoost);
        Assert.Equal(0f, player.shieldHealth);

        Skills.UseSkill(SkillType.JetBooster);
        Game.Frames(3);
        Assert.True(player.isDjetBoost);
        Game.Seconds(Skills.GetSkillEffectTime(SkillType.JetBooster) + 0.3f);
        Assert.False(player.isDjetBoost);
    }

    [Fact]
    public void TappingTheSkillKeyUsesTheEquippedHeroSkillOncePerRecovery()
    {
        // Equipped before the stage is built, so the fighter starts out with it.
        PlayerGlobalSettings.Instance.mainSkill = SkillType.BufferShield;
        Open();
        Game.Seconds(0.5f);
        Game.Press(Key.E);
        Game.Frames(3);
        Assert.True(player.shieldHealth > 0f, "a tap of E raised no shield");
        Game.Seconds(Skills.GetSkillEffectTime(SkillType.BufferShield) + 0.5f);
        Assert.Equal(0f, player.shieldHealth);

        // The first shield is over but the skill is still recovering, so this tap must do nothing.
        Game.Press(Key.E);
        Game.Frames(3);
        Assert.Equal(0f, player.shieldHealth);
    }
}
