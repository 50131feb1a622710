/*
 * Builds two linked doors from one shared recipe, then joins them. Door makes the trigger, the
 * art, the sparks and an "Exit" child for one side, and returns its DoodleJump. Build then gives
 * each DoodleJump the other's exit and the other component, so a trip works both ways. Both doors
 * share one glow, force and step count.
 */
namespace Kettlebrawl.Levels;

/// <summary>A pair of doors: whoever walks into one comes out of the other, pushed on the way it faces.</summary>
public sealed class PortalPiece : Piece
{
    /// <summary>Where each door stands, on the floor.</summary>
    public required Vector2 A { get; init; }

    public required Vector2 B { get; init; }

    /// <summary>The way out of each door.</summary>
    public DoodleJump.JumpDirection OutOfA { get; init; } = DoodleJump.JumpDirection.Right;

    public DoodleJump.JumpDirection OutOfB { get; init; } = DoodleJump.JumpDirection.Left;

    public Color Glow { get; init; } = Color.Hex(0xc05cff);

    /// <summary>The push out, and the frames of the pull in.</summary>
    public float Force { get; init; } = 600f;

    public float Steps { get; init; } = 12f;

    public override void Build(PieceSite site)
    {
        DoodleJump a = Door(site, "Portal A", A, OutOfB);
        DoodleJump b = Door(site, "Portal B", B, OutOfA);
        // The links wait until both doors exist, since each needs a node the other owns. FindChild
        // looks the exit up by the name Door gives it.
        a.destinationPoint = b.Node.FindChild("Exit");
        b.destinationPoint = a.Node.FindChild("Exit");
        a.otherTele = b;
        b.otherTele = a;
    }

    /// <summary>A door whose travellers go the way the other door lets them out.</summary>
    private DoodleJump Door(PieceSite site, string name, Vector2 feet, DoodleJump.JumpDirection through)
    {
        // The node is the door's centre, 4.5 above the floor point. The trigger is 7 high, so it
        // spans 1 to 8 units above the floor.
        Node door = site.Add(name, feet + new Vector2(0f, 4.5f));
        door.Layer = Layers.Teleport;
        door.Add(new BoxCollider { Size = new Vector2(3f, 7f), IsTrigger = true });
        // The exit lies 3.5 to the side the door faces, 2 units clear of the trigger's edge at
        // 1.5, so arrivals land outside it. The name picks the side, so "Portal A" here must match
        // the string in Build.
        door.Child("Exit", new Vector2(3.5f * (name == "Portal A" ? Sign(OutOfA) : Sign(OutOfB)), 0f));
        PieceKit.Art(door, PieceArt.PortalRing(Glow), Vector2.Zero, SortingLayer.Items, 0);
        Node swirl = door.Child("Swirl");
        swirl.Add(
            new SpriteRenderer
            {
                Sprite = PieceArt.PortalSwirl(Glow),
                SortingLayer = SortingLayer.Items,
                SortingOrder = 1,
            }
        );
        swirl.Add(new RotatorSC { z = -3f });
        door.Child("Sparks")
            .Add(
                new ParticleEmitter
                {
                    SortingLayer = SortingLayer.Items,
                    style = new ParticleStyle
                    {
                        Colors = [Glow, Color.White],
                        Loop = true,
                        Duration = 1f,
                        Rate = 6f,
                        Area = new Vector2(3f, 6f),
                        Lifetime = new FloatRange(0.6f, 1.2f),
                        Speed = new FloatRange(0.5f, 1.5f),
                        Size = new FloatRange(0.2f, 0.4f),
                        Direction = 90f,
                        Spread = 60f,
                    },
                }
            );
        // A traveller is pushed the way the far door faces, hence the crossed choice: by default
        // door A carries OutOfB, which is Left.
        return door.Add(
            new DoodleJump
            {
                isDoor = true,
                goExactlyPoint = true,
                enteringDirectionType = name == "Portal A" ? OutOfB : OutOfA,
                forceAmount = Force,
                suckSteps = Steps,
            }
        );
    }

    /// <summary>
    /// Right gives 1 and every other value gives -1, the left side.
    /// </summary>
    private static float Sign(DoodleJump.JumpDirection direction) =>
        direction == DoodleJump.JumpDirection.Right ? 1f : -1f;
}
