namespace Kettlebrawl.Foundation;

/// <summary>Destroys its node some time after it starts.</summary>
public sealed class SelfDestruct : Component
{
    /// <summary>Seconds to live; 0 is for ever.</summary>
    public float selfdestruct_in = 4f;

    protected override void OnStart()
    {
        if (selfdestruct_in != 0f)
            Node.Destroy(selfdestruct_in);
    }
}
