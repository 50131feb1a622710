namespace Kettlebrawl.Weapons;

/// <summary>In a two-player room, tells both fighters to let go when one gun is somehow in both their hands.</summary>
public sealed class TwoPlayerGunFix : Component
{
    public GunPosition? p1Gun;
    public GunPosition? p2Gun;

    protected override void OnActivated() => Listen(GameEvents.AllTargets, FindMounts);

    private void FindMounts()
    {
        List<GunPosition> mounts = Scenes.FindAll<GunPosition>();
        p1Gun = mounts.ElementAtOrDefault(0);
        p2Gun = mounts.ElementAtOrDefault(1);
    }

    protected override void OnUpdate()
    {
        if (!Realtime.InRoom || !Realtime.IsMaster || !p1Gun.Exists() || !p2Gun.Exists())
            return;
        if (p1Gun.gunRB is not { } held || held != p2Gun.gunRB)
            return;
        p1Gun.view?.Send(GunPosition.DropGunOnPunchCall, true);
        p2Gun.view?.Send(GunPosition.DropGunOnPunchCall, true);
    }
}
