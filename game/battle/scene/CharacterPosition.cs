namespace Kettlebrawl.Battle;

/// <summary>A map's spawn points.</summary>
// TODO: the points of each play mode, and the bushes.
public sealed class CharacterPosition : Component
{
    public static CharacterPosition? instance;

    public Node? GetBush(Vector2 position) => default;

    // TODO: the gem-area point nearest to a place inside the safe zone.
    public Node? GetAvailableCenter(Vector2 position) => default;

    public Node? GetPosition(int team, int index) => default;
}
