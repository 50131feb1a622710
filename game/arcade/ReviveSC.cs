namespace Kettlebrawl.Arcade;

/// <summary>The arcade's offer to go on.</summary>
// TODO: the arcade.
public sealed class ReviveSC : Component
{
    public bool isCallingRevive;
}
