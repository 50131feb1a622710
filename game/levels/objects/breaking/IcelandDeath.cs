namespace Kettlebrawl.Levels;

/// <summary>The map-wide switch-over of an ice map: platforms come or go, and every brick turns fragile at once.</summary>
public sealed class IcelandDeath : Component
{
    public List<Node> ListPlatform = [];

    /// <summary>The parent of the brick groups.</summary>
    public Node? BrickParent;

    /// <summary>The state that the listed platforms are given.</summary>
    public bool hide;

    protected override void OnCreated()
    {
        foreach (Node platform in ListPlatform.Where(node => node.Exists() && node.Tag != Tags.Player))
            platform.Active = hide;
        if (BrickParent is null)
            return;
        foreach (Node group in BrickParent.Children)
        {
            if (group.Name.Contains("IceBrick", StringComparison.Ordinal))
                Kill(group.Children);
            if (
                group.Name.Contains("Tower", StringComparison.Ordinal)
                || group.Name.Contains("Main", StringComparison.Ordinal)
            )
            {
                foreach (Node child in group.Children)
                    Kill(child.Children);
            }
        }
    }

    private static void Kill(ListView<Node> bricks)
    {
        foreach (Node brick in bricks)
        {
            if (brick.ActiveInScene && brick.Get<icebrick>() is { } ice)
                ice.SetDeadBrick();
        }
    }
}
