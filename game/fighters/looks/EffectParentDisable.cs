namespace Kettlebrawl.Fighters;

/// <summary>Switches off the parent of a finished effect, or another node in its place.</summary>
public sealed class EffectParentDisable : FinishedEffect
{
    /// <summary>Switches off the effect's own node.</summary>
    public bool disableThis;

    public Node? disableTarget;

    protected override void PutAway()
    {
        Node? target = disableThis ? Node : disableTarget.IfExists() ?? Node.Parent;
        target?.Active = false;
    }
}
