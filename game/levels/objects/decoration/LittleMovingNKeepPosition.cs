namespace Kettlebrawl.Levels;

/// <summary>Sways an object from side to side round the spot where it started.</summary>
public sealed class LittleMovingNKeepPosition : Component
{
    /// <summary>Units either side.</summary>
    public float normalRange = 1f;

    /// <summary>Radians a second.</summary>
    public float normalSpeed = 1f;

    /// <summary>Its y is a fixed offset; its x is the sway.</summary>
    public Vector2 vOffset;

    public Vector2 vOrg;
    public float fTimer;

    protected override void OnCreated() => vOrg = Node.Position;

    protected override void OnUpdate()
    {
        fTimer += Time.Delta;
        vOffset.X = normalRange * MathF.Sin(fTimer * normalSpeed);
        Node.Position = vOrg + vOffset;
    }
}
