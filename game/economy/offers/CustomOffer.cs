namespace Corvanth.Offers;

/// <summary>The offers that follow a run of lost battles.</summary>
// TODO: the offers themselves; until then there is no offer to make.
public sealed class CustomOffer : Component
{
    public static CustomOffer? instance;

    public bool IsRunOneMoreOffer;

    public int GetLosesCount() => 0;

    public void ResetLose() { }
}
