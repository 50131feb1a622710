/*
 * Builds a solid frame with a separate pad sprite that squashes and springs back. The "Jump"
 * trigger plays the squash once, and the end of that clip returns the machine to idle. TrampAnim
 * shares the node with the animator and takes the launch speed.
 */
namespace Kettlebrawl.Levels;

/// <summary>A trampoline standing on the floor: it throws fighters high and bounces crates.</summary>
public sealed class TrampolinePiece : Piece
{
    public required Vector2 At { get; init; }
    public float Width { get; init; } = 6f;

    /// <summary>Units a second at which fighters leave it.</summary>
    public float Launch { get; init; } = 200f;

    /// <summary>
    /// "Pad" must match the child's name in Build. The last key is back at scale 1 by 1, so idle,
    /// which has no keys, takes over without a jump.
    /// </summary>
    private static readonly StateMachine Springing = new StateMachine(
        new AnimationClip("idle", 1f) { Loop = true },
        new AnimationClip("jump", 0.35f).Squash(
            "Pad",
            (0f, 1f, 1f),
            (0.06f, 1.15f, 0.35f),
            (0.18f, 0.92f, 1.5f),
            (0.35f, 1f, 1f)
        )
    )
        .OnTrigger("Jump", to: "jump")
        .OnEnd("jump", to: "idle");

    public override void Build(PieceSite site)
    {
        Node tramp = site.Add("Trampoline", At + new Vector2(0f, 1.4f));
        tramp.Layer = Layers.Platform;
        tramp.Tag = Tags.Trampoline;
        // With the node 1.4 above the floor, the box spans 1.2 to 2 units above it.
        tramp.Add(new BoxCollider { Size = new Vector2(Width - 0.6f, 0.8f), Offset = new Vector2(0f, 0.2f) });
        PieceKit.Art(tramp, PieceArt.TrampolineFrame(Width), Vector2.Zero, SortingLayer.Ground, 500);
        tramp
            .Child("Pad", new Vector2(0f, 0.5f))
            .Add(
                new SpriteRenderer
                {
                    Sprite = PieceArt.TrampolinePad(Width),
                    SortingLayer = SortingLayer.Ground,
                    SortingOrder = 501,
                }
            );
        tramp.Add(new Animator { Machine = Springing });
        tramp.Add(new TrampAnim { playerVel = Launch });
    }
}
