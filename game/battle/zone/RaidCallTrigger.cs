namespace Kettlebrawl.Battle;

/// <summary>Marks the trigger of the danger zone, whose own collider is switched off: the marker points give the radii.</summary>
public sealed class RaidCallTrigger : Component;
