namespace Kettlebrawl.Levels;

/// <summary>A hiding bush of a theme: leaves that sway, shake when someone dives in, and a trigger the size of the leaves.</summary>
public static class Bush
{
    /// <summary>The hiding room, in units: about as wide as the drawn leaves and a fighter tall.</summary>
    public static readonly Vector2 Size = new(10f, 5.5f);

    private static readonly StateMachine Motion = new(
        new AnimationClip("normal", 3f) { Loop = true }
            .Squash("Leaves", (0f, 1f, 1f), (1.5f, 1.02f, 0.97f), (3f, 1f, 1f))
            .Turn("Leaves", (0f, 0f), (0.75f, 0.8f), (2.25f, -0.8f), (3f, 0f)),
        new AnimationClip("hide", 0.45f)
            .Squash(
                "Leaves",
                (0f, 1f, 1f),
                (0.08f, 1.12f, 0.86f),
                (0.2f, 0.94f, 1.08f),
                (0.32f, 1.04f, 0.97f),
                (0.45f, 1f, 1f)
            )
            .Turn("Leaves", (0f, 0f), (0.1f, -4f), (0.22f, 3f), (0.34f, -1.5f), (0.45f, 0f))
    );

    public static Node Add(Node parent, Vector2 feet, Sprite leaves)
    {
        Node bush = parent.Child("Bush", feet);
        bush.Layer = Layers.IgnoreRaycast;
        bush.Add(new SortingGroup { SortingLayer = SortingLayer.Foreground });
        bush.Child("Leaves").Add(new SpriteRenderer { Sprite = leaves });
        bush.Add(
            new BoxCollider
            {
                Size = Size,
                Offset = new Vector2(0f, Size.Y / 2f),
                IsTrigger = true,
            }
        );
        bush.Add(new Animator { Machine = Motion });
        bush.Add(new HideTriggerSC());
        return bush;
    }
}
