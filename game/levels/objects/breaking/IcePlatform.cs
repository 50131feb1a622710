namespace Kettlebrawl.Levels;

/// <summary>An ice floor of bricks. Online it hands its view to its bricks, so that a brick broken on the master client goes everywhere.</summary>
public sealed class IcePlatform : Component
{
    public static readonly RemoteCall<Vector2> RemoveBrickCall = new("RemoveBrick", SentBy.Master);

    /// <summary>Seconds before the bricks are registered, once every peer has built its floor.</summary>
    public const float RegisterDelay = 2f;

    public List<icebrick> ListIceBrick = [];
    public NetworkView? pview;

    protected override void OnCreated()
    {
        pview ??= Node.Get<NetworkView>();
        pview?.On(RemoveBrickCall, RemoveBrick);
        if (Realtime.InRoom && pview is not null)
            Run(Register());
    }

    /// <summary>Takes away the brick at that local position; nothing when there is none.</summary>
    public void RemoveBrick(Vector2 localPosition)
    {
        icebrick? brick = ListIceBrick.FirstOrDefault(brick =>
            brick.Exists() && Vector2.DistanceSquared(brick.Node.LocalPosition, localPosition) < 1e-10f
        );
        if (brick is not null)
            brick.Node.Active = false;
    }

    private IEnumerable<Wait> Register()
    {
        List<icebrick> bricks = Node.GetAllInChildren<icebrick>(includeInactive: true);
        yield return Wait.Seconds(RegisterDelay);
        foreach (icebrick brick in bricks.Where(brick => brick.Exists()))
        {
            brick.SetView(pview!);
            ListIceBrick.Add(brick);
        }
    }
}
