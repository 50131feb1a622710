/*
 * Builds a pad sprite with two children: an additive swirl above it and a trigger box that senses
 * bodies. The looping state machine scales the swirl according to the "tele" flag. The animator
 * and TeleElevatorSC sit on the pad node itself, the parent of both children.
 */
namespace Kettlebrawl.Levels;

/// <summary>A teleport pad that lights up while a fighter stands on it.</summary>
public sealed class PadPiece : Piece
{
    public required Vector2 At { get; init; }
    public Color Glow { get; init; } = Color.Hex(0x7df3ff);

    /// <summary>
    /// The clips find the swirl by its child name "Light", so both must change together. First and
    /// last keys match, so neither loop jumps: "lit" goes 1.1, 1.35, 1.1.
    /// </summary>
    private static readonly StateMachine Lighting = new StateMachine(
        new AnimationClip("idle", 2f) { Loop = true }.Scale("Light", (0f, 0.8f), (1f, 0.9f), (2f, 0.8f)),
        new AnimationClip("lit", 0.6f) { Loop = true }.Scale("Light", (0f, 1.1f), (0.3f, 1.35f), (0.6f, 1.1f))
    )
        .OnFlag("tele", true, to: "lit")
        .OnFlag("tele", false, to: "idle");

    public override void Build(PieceSite site)
    {
        Node pad = site.Add("Teleport pad", At);
        pad.Add(
            new SpriteRenderer
            {
                Sprite = PieceArt.Pad(Glow),
                SortingLayer = SortingLayer.Ground,
                SortingOrder = 790,
            }
        );
        Node light = pad.Child("Light", new Vector2(0f, 2.5f));
        light.Add(
            new SpriteRenderer
            {
                Sprite = PieceArt.PortalSwirl(Glow),
                SortingLayer = SortingLayer.Effects,
                Additive = true,
            }
        );
        Node sensor = pad.Child("Sensor", new Vector2(0f, 2f));
        sensor.Layer = Layers.IgnoreRaycast;
        sensor.Add(new BoxCollider { Size = new Vector2(6f, 3f), IsTrigger = true });
        sensor.Add(new attackBodyDetect());
        pad.Add(new Animator { Machine = Lighting });
        pad.Add(new TeleElevatorSC());
    }
}
