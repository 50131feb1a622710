namespace Kettlebrawl.Weapons;

/// <summary>
/// Puts the transformed look on a fighter's figure and takes it off again: the whole figure is tinted and ringed in
/// the form's colour, over the body parts that the transformation itself swaps and grows.
/// </summary>
public sealed class TransformEffect : Component
{
    /// <summary>A figure's look: the tint over every part and the outline round them, if any.</summary>
    public readonly record struct Look(Color tint, Color? outline);

    public SortingGroup? group;

    /// <summary>The figure's own look, taken when the effect is created.</summary>
    public Look originTexture;

    protected override void OnCreated()
    {
        group ??= Node.Get<SortingGroup>() ?? Node.GetInChildren<SortingGroup>();
        if (group is not null)
            originTexture = new Look(group.Color, group.Outline);
    }

    public void TranformAnimalCharacter(Look look) => Apply(look);

    public void BackHumanCharacter(Look look) => Apply(look);

    protected override void OnDeactivated() => BackHumanCharacter(originTexture);

    private void Apply(Look look)
    {
        if (group is null)
            return;
        group.Color = look.tint;
        group.Outline = look.outline;
    }
}
