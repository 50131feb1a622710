namespace Kettlebrawl.Levels;

/// <summary>Turns an object by a fixed step on a fast repeating call, so its speed follows the call rate.</summary>
public sealed class RotatorSC : Component
{
    /// <summary>Seconds between two turns: about sixty a second.</summary>
    public const float Period = 0.0167f;

    /// <summary>Degrees added per call; only z turns a flat picture.</summary>
    public float x;

    public float y;
    public float z;

    protected override void OnActivated() => Every(Period, Rotate, firstAfter: 0f);

    protected override void OnDeactivated() => CancelCalls(Rotate);

    public void Rotate() => Node.LocalRotation += z;
}
