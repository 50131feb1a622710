namespace Corvanth.Offers;

/// <summary>
/// The offers that follow a fight: one more chance for a video in the last round, and a prompt to rate the game on
/// its store page. A desktop build has no videos and no store page, so no scene holds one and it offers nothing; the
/// damage ledger and the results screen ask it only when it is there.
/// </summary>
public sealed class CustomOffer : Component, IOneOfAKind<CustomOffer>
{
    public static CustomOffer? instance => OneOfAKind<CustomOffer>.Current;

    /// <summary>A lethal hit is held while the player decides.</summary>
    public bool IsRunOneMoreOffer;

    /// <summary>Losses in a row, after which the results screen may offer a video.</summary>
    public int GetLosesCount() => 0;

    public void ResetLose() { }
}
