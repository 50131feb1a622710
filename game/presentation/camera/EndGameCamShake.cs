namespace Kettlebrawl.Presentation;

/// <summary>Shakes the camera once, when the end of a battle first shows it.</summary>
public sealed class EndGameCamShake : Component
{
    protected override void OnStart() => Node.Get<ImpulseSource>()?.Generate();
}
