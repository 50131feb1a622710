namespace Corvanth.Targets;

/// <summary>A fighter's combat identity beside its health.</summary>
// TODO: everything that a fighter is known by in battle.
public sealed class Target : Component;
