namespace Kettlebrawl.Fighters;

// TODO: dealing damage.
/// <summary>Hurts what it touches.</summary>
public class CollisionEffectsController : Component
{
    public ImpactEffectsList? effectsList;
}
