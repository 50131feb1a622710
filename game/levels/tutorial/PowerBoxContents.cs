namespace Kettlebrawl.Levels;

/// <summary>
/// What the tutorial's power box holds: energy that spills out where it breaks and waits to be taken, with the box's
/// arrow moving on to each orb in turn.
/// </summary>
public sealed class PowerBoxContents : Component
{
    /// <summary>Energy orbs in the box.</summary>
    public int orbs = 2;

    /// <summary>Units between two spilled orbs.</summary>
    public float spread = 3f;

    /// <summary>Times its size in a battle: a newcomer should not miss it.</summary>
    public float orbScale = 1.6f;

    /// <summary>Units above an orb at which the arrow hovers.</summary>
    public float arrowHeight = 3.5f;

    public required Node box;

    /// <summary>The arrow over the box, which points at the energy once the box is broken.</summary>
    public ArrowMarker? arrow;

    private readonly List<Node> spilled = [];

    protected override void OnActivated() => Listen(GameEvents.DeathTarget, OnDeath);

    protected override void OnLateUpdate()
    {
        if (spilled.Count == 0 || arrow is null || arrow.target is { ActiveInScene: true })
            return;
        // The orb under the arrow was taken: on to the next, or away once none is left.
        arrow.target = spilled.Find(orb => orb.ActiveInScene);
        arrow.height = arrowHeight;
        arrow.Node.Active = arrow.target is not null;
    }

    private void OnDeath(Node dead)
    {
        if (dead != box || spilled.Count > 0)
            return;
        for (int i = 0; i < orbs; i++)
        {
            Vector2 at = box.Position + new Vector2((i - (orbs - 1) / 2f) * spread, 0f);
            Node orb = PickupTemplates.Energy.Instantiate(at, prepare: orb =>
            {
                orb.Get<LifeTime>()!.tutorial = true;
                orb.LocalScale = new Vector2(orbScale);
            });
            spilled.Add(orb);
        }
    }
}
