/*
 * Hides fighters by their sprites and brings them back during the intro. `Appear` and `AppearBoss`
 * run as timed sequences that add a glow, fade the sprites in and arm the fighter. Offline the gun
 * is given directly; in a room the hero's owner sends a remote call that `ArmFighter` checks.
 * `Appear` also leads into `StartTimer`, whose `isStart` flag lets several fighters ask for the
 * countdown while it runs once.
 */
namespace Kettlebrawl.Battle;

// Fighters stay hidden until the camera's intro shows each with a glow, armed.
public sealed partial class MultiplayerManager
{
    private const string GlowEffect = "PlayerGlowEffect";

    /// <summary>
    /// Carries a view id and a gun's name. Anyone may send it, so `ArmFighter` has to check the
    /// sender's ownership itself.
    /// </summary>
    private static readonly RemoteCall<int, string> ArmWithCall = new("SetPlayerArmWeapon", SentBy.Anyone);

    private static List<SpriteRenderer> Looks(Node fighter) => FighterFade.Looks(fighter);

    private static void HideRenderers(Node fighter) => SetPlayerRender(Looks(fighter), false);

    /// <summary>The intro shows a fighter: a glow, a fade-in, and its gun.</summary>
    public void EnablePlayerRender(Target target, Color color) => Run(Appear(target));

    public void EnableBossRender(Target target, Color color) => Run(AppearBoss(target));

    public static void DisablePlayerRender(List<SpriteRenderer> looks) => SetPlayerRender(looks, false);

    private IEnumerable<Wait> Appear(Target target)
    {
        Node fighter = target.Node;
        List<SpriteRenderer> looks = Looks(fighter);
        Node? glow = UtilitySC.LoadResource<Template>(GlowEffect)?.Instantiate(fighter);
        yield return Wait.Seconds(0.5f);

        // The fighter may have gone during the half second; ending here also means that it asks
        // for no countdown.
        if (!target.Exists())
            yield break;
        SetPlayerRender(looks, true);
        // This is the local player's gun, so its name is used for the local hero alone; offline,
        // other fighters pass null to `GetItem`.
        WeaponType gun = Record.GetPlayerGun();
        bool arcade = PlayIndex == (int)EventModeData.PlayMode.Arcade;
        if (Realtime.InRoom)
        {
            if (fighter == Person.Player.LocalPlayerInstance && fighter.Get<NetworkView>() is { } heroView)
                pview?.Send(ArmWithCall, heroView.Id, gun.ToString());
        }
        else if (arcade && target.HasGun())
        {
            // An arcade fighter that already holds a gun keeps it, and leaves before the countdown
            // step below.
            glow.IfExists()?.Destroy();
            yield break;
        }
        else
            WeaponArmSC
                .instance.IfExists()
                ?.GetItem(target, 0, fighter == Person.Player.LocalPlayerInstance ? gun.ToString() : null);
        yield return Wait.Seconds(0.5f);

        bool bossLevel = ArcadeManagerSC.instance.IfExists() is { isBoss: true };
        // On an arcade boss level where play has already started, outside the tutorial, the
        // countdown and the extra second are skipped: the glow then goes after 1 s instead of 2 s.
        if (!(arcade && !isTutorial && bossLevel && StaticSettings.IsGameStarted))
        {
            if (!StaticSettings.IsGameStarted)
                OnPlayerInstantiated();
            yield return Wait.Seconds(1f);
        }
        glow.IfExists()?.Destroy();
    }

    private void OnPlayerInstantiated()
    {
        if (Realtime.InRoom || PlayIndex != (int)EventModeData.PlayMode.Arcade)
            Run(StartTimer());
        else
            Run(CheckArcadeDialog());
    }

    private IEnumerable<Wait> CheckArcadeDialog()
    {
        // Waits just while a manager exists and reports no start; with no manager the pattern
        // fails and the countdown follows at once.
        while (ArcadeManagerSC.instance.IfExists() is { isGameStart: false })
            yield return Wait.Frame;
        AudioManager.StopStartEffect("intro");
        Run(StartTimer());
    }

    /// <summary>
    /// Unlike `Appear`, this asks for no countdown. A boss that vanishes early skips the fade and
    /// the gun, but the glow is still cleared after 0.5 + 1.5 = 2 s.
    /// </summary>
    private IEnumerable<Wait> AppearBoss(Target boss)
    {
        Node? glow = UtilitySC.LoadResource<Template>(GlowEffect)?.Instantiate(boss.Node);
        yield return Wait.Seconds(0.5f);
        if (boss.Exists())
        {
            SetPlayerRender(Looks(boss.Node), true);
            WeaponArmSC.instance.IfExists()?.GetItem(boss, 0, null);
        }
        yield return Wait.Seconds(1.5f);
        glow.IfExists()?.Destroy();
    }

    /// <summary>The owner of a hero tells every peer which gun it shows.</summary>
    private static void ArmFighter(int viewId, string weapon)
    {
        // Only a fighter's owner says what it holds, and only a gun that exists.
        if (
            NetworkView.Find<Target>(viewId) is { } fighter
            && fighter.Node.Get<NetworkView>() is { } view
            && view.IsOwnedBy(Realtime.Sender)
            && Enum.TryParse(weapon, out WeaponType type)
            && Enum.IsDefined(type)
        )
            WeaponArmSC.instance.IfExists()?.GetItem(fighter, 0, weapon);
    }

    /// <summary>Hides the looks at once, or fades them in over 1.5 s; the marker light keeps its colour.</summary>
    public static void SetPlayerRender(List<SpriteRenderer> looks, bool state)
    {
        // Hiding works without a manager, but the fade is a sequence that runs on `instance`, so
        // with no manager the looks stay as they are.
        if (!state)
            FighterFade.Hide(looks);
        else
            instance.IfExists()?.Run(FighterFade.FadeIn(looks));
    }
}
