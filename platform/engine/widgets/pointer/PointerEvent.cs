namespace Kettlebrawl.Engine;

/// <summary>The pointer at the moment of an event, in screen pixels.</summary>
/// <param name="Delta">How far it moved since the last event of this drag.</param>
/// <param name="Wheel">Notches turned, positive away from the player.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default, float Wheel = 0f);
