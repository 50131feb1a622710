namespace Kettlebrawl.Levels;

/// <summary>A slab that moves by itself between two ends, carrying its riders: eased, slid, swung or scrolled.</summary>
public sealed class GliderPiece : Piece
{
    public enum Motion
    {
        /// <summary>Eases from end to end.</summary>
        ease,

        /// <summary>Eases, and starts over when a loose obstacle lands on it.</summary>
        easeOnDrop,

        /// <summary>Slides out along x and back at half speed.</summary>
        slide,

        /// <summary>Swings out and back on an arc, then rests.</summary>
        swing,
    }

    public required Vector2 From { get; init; }
    public required Vector2 To { get; init; }
    public float Width { get; init; } = 10f;
    public Motion Move { get; init; } = Motion.swing;

    /// <summary>Units a second to slide; radians a second to swing; for easing, the easing time in seconds.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>Seconds of rest between swings.</summary>
    public float Rest { get; init; } = 1f;

    public override void Build(PieceSite site)
    {
        Node anchor = site.Add("Glider", From);
        Node slab = PieceKit.Slab(site, "Glider slab", From, Width);
        slab.SetParent(anchor, keepWorldPlace: true);
        slab.Add(new MovingPlatform());
        Vector2 reach = To - From;
        switch (Move)
        {
            case Motion.ease:
            case Motion.easeOnDrop:
                MovePlatform easer = Move == Motion.ease ? new MovePlatform() : new MovePlatformTrigger();
                easer.move = true;
                easer.minPos = Vector2.Min(Vector2.Zero, reach);
                easer.maxPos = Vector2.Max(Vector2.Zero, reach);
                easer.time = Speed;
                if (Move == Motion.easeOnDrop)
                    slab.Add(
                        new BoxCollider
                        {
                            Size = new Vector2(Width, 2f),
                            Offset = new Vector2(0f, 1f),
                            IsTrigger = true,
                        }
                    );
                slab.Add(easer);
                break;
            case Motion.slide:
                slab.Add(
                    new Mover
                    {
                        axis = MathF.Abs(reach.X) >= MathF.Abs(reach.Y) ? Mover.MoveAxis.hor : Mover.MoveAxis.vert,
                        Speed = Speed * MathF.Sign(reach.X + reach.Y),
                        backSpeed = -Speed * 0.5f * MathF.Sign(reach.X + reach.Y),
                        stopAtPos = true,
                        stopPoint = MathF.Abs(reach.X) >= MathF.Abs(reach.Y) ? To.X : To.Y,
                    }
                );
                break;
            case Motion.swing:
                slab.Add(
                    new SimpleMoving
                    {
                        vMin = Vector2.Zero,
                        vMax = reach,
                        speed = Speed,
                        interval = Rest,
                    }
                );
                break;
        }
    }
}
