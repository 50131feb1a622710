namespace Kettlebrawl.Levels;

/// <summary>Switches two groups of platforms on or off, the second after a delay.</summary>
public sealed class HidePlatform : Component
{
    public List<Node> ListPlatform = [];
    public List<Node> ListPlatform2 = [];

    /// <summary>The state that both groups are given.</summary>
    public bool hide;

    /// <summary>Seconds before the second group.</summary>
    public float delay;

    protected override void OnCreated()
    {
        Apply(ListPlatform);
        After(delay, () => Apply(ListPlatform2));
    }

    private void Apply(List<Node> platforms)
    {
        foreach (Node platform in platforms.Where(node => node.Exists() && node.Tag != Tags.Player))
            platform.Active = hide;
    }
}
