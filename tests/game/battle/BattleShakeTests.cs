/*
 * Samples two separate shakes of the battle camera's node: CameraShake, read through Sway, and
 * CameraRig, read in the second test. Both tests enter through EnterDuel and first see the value
 * at zero, so that a later reading can come only from what they set off. They then read it before
 * and after the moment it should end.
 */
namespace Kettlebrawl.Tests;

/// <summary>The battle camera sways while a skill is used or a fighter is hit, and is steady again after.</summary>
public sealed class BattleShakeTests : GameTest
{
    private static CameraShake Sway => Scenes.FindNode(BattleCamera.Name)!.Get<CameraShake>()!;

    private void EnterDuel()
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        // The mode and map go into the record before LoadGame, which is handed only the play
        // index.
        record.playIndex = (int)EventModeData.PlayMode.FaceToFace;
        record.mapIndex = -1;
        LevelManager.LoadGame(record.playIndex);
        Game.UntilScene(UtilitySC.LoadScene, 10f);
        Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 30f);
        Game.Until(() => StaticSettings.IsGameStarted && HealthDamageManager.instance!.allTargets, 40f);
        Game.Seconds(0.5f);
    }

    [Fact]
    public void ASkillSwaysTheViewForThreeTenthsAHitForAMomentAndTheEndSlideSteadiesIt()
    {
        EnterDuel();
        Assert.Equal(0f, Sway.m_Range);

        Player.LocalPlayerInstance!.Get<Player>()!.UseSkill(Vector2.UnitX);
        Game.Frames(2);
        Assert.Equal(0.2f, Sway.m_Range);
        // The first reading after this is at about 0.2 s and must still sway, the next at about
        // 0.4 s must not, so the end is pinned between the two.
        Game.Seconds(0.2f);
        Assert.Equal(0.2f, Sway.m_Range);
        Game.Seconds(0.2f);
        Assert.Equal(0f, Sway.m_Range);

        // What a hit on a shaking damageable sends.
        GameEvents.DamageShakeCam.Broadcast();
        Game.Frames(1);
        Assert.Equal(0.1f, Sway.m_Range);
        Game.Seconds(0.1f);
        Assert.Equal(0f, Sway.m_Range);

        // The end slide stops every shake on its way; none may sway the view from then on.
        ResultsHandler.instance!.SetShakeCam(0.2f);
        Game.Frames(1);
        GameEvents.SlideStart.Broadcast();
        Game.Seconds(0.5f);
        Assert.Equal(0f, Sway.m_Range);
    }

    [Fact]
    public void TheBattlesEndJoltsTheViewOnceAsTheCurtainSetsOff()
    {
        EnterDuel();
        CameraRig rig = Scenes.FindNode(BattleCamera.Name)!.Get<CameraRig>()!;
        Assert.Equal(0f, rig.Shaking);

        Target local = Player.LocalPlayerInstance!.Get<Target>()!;
        Target rival = HealthDamageManager.instance!.healthDict.Keys.Single(target => target != local);
        Assert.True(Blows.Fell(local, rival));
        Node slide = ResultsHandler.instance!.slidePanel!;
        // The panel turning active marks the curtain's start; the jolt must show two frames later
        // and be gone within about a second.
        Game.Until(() => slide.Active, 20f);
        Game.Frames(2);
        Assert.True(rig.Shaking > 0.5f, $"the view sways by {rig.Shaking}");
        Game.Seconds(1f);
        Assert.Equal(0f, rig.Shaking);
    }
}
