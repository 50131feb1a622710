namespace Kettlebrawl.Fighters;

/// <summary>For a pooled effect that rides on something: once finished it lets go, so as not to be destroyed with it.</summary>
public sealed class EffectParent : FinishedEffect
{
    protected override void PutAway()
    {
        Node.Active = false;
        Node.SetParent(null, keepWorldPlace: true);
    }
}
