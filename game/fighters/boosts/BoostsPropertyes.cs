namespace Corvanth.Boosts;

/// <summary>What the jet and amoeba pickups make for their taker: the jet's flame on the chest, and the amoeba.</summary>
public sealed class BoostsPropertyes
{
    public static BoostsPropertyes Design { get; } =
        new() { JetSpriteTemplate = BoostTemplates.JetFlame, amoeba = BoostTemplates.Amoeba };

    public Template? JetSpriteTemplate;

    /// <summary>The flame's place under the chest, units, and its size.</summary>
    public Vector2 JetSpriteTemplateLocalPosition = new(-1.2f, -0.6f);

    public Vector2 JetSpriteTemplateScale = Vector2.One;

    public Template? amoeba;
}
