/*
 * Sorts colliders by the shared masks in Layers, so a layer added to a mask there counts here too;
 * obstacles go by tag.
 */
namespace Kettlebrawl.Foundation;

/// <summary>What contact rules ask about a collider.</summary>
public static class ColliderKinds
{
    extension(Collider collider)
    {
        public bool IsFighter => Layers.Bodies.Contains(collider.Layer);

        public bool IsBullet => Layers.Bullets.Contains(collider.Layer);

        public bool IsWalkable => Layers.Walkable.Contains(collider.Layer);

        public bool IsObstacle => collider.Tag == Tags.Obstacle;
    }
}
