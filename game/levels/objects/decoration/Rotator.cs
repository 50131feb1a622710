namespace Kettlebrawl.Levels;

/// <summary>Keeps an object turning about its own axis in the physics step, whatever the frame rate.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees a second; anticlockwise when positive.</summary>
    public float rotSpeed;

    /// <summary>A raid call speeds it up.</summary>
    public bool isUseRaidCall;

    /// <summary>What each raid call multiplies the speed by.</summary>
    public float raidCallRate = 1f;

    protected override void OnActivated() => Listen(GameEvents.RaidCall, OnRaidCall);

    protected override void OnFixedUpdate() => Node.LocalRotation += rotSpeed * Time.FixedStep;

    public void OnRaidCall()
    {
        if (isUseRaidCall)
            rotSpeed *= raidCallRate;
    }
}
