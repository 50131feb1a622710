namespace Kettlebrawl.Presentation;

/// <summary>The battle's radar.</summary>
// TODO: the radar and its button.
public sealed class HubRadarSC : Component
{
    public void CheckRadar() { }
}
