/*
 * Lays a trigger box over an existing ledge and marks it with a pale strip and drifting glints.
 * The box holds snowSlip and blocks nothing, so the ledge underneath still carries the fighters.
 * Width and position come from the ledge alone.
 */
namespace Kettlebrawl.Levels;

/// <summary>A slick of packed snow over a surface: fighters on it slide to the right.</summary>
public sealed class SlopePiece : Piece
{
    public required Ledge Over { get; init; }

    public override void Build(PieceSite site)
    {
        // Half the box's 2.4 height lifts it so that its bottom rests on the surface: a top at 10
        // gives a box from 10 to 12.4.
        Node slick = site.Add("Snow slick", Over.Center + new Vector2(0f, 1.2f));
        slick.Layer = Layers.IgnoreRaycast;
        slick.Add(new BoxCollider { Size = new Vector2(Over.Width, 2.4f), IsTrigger = true });
        slick.Add(new snowSlip());
        // Undoes the lift, which puts the strip back on the surface.
        Node sheen = slick.Child("Sheen", new Vector2(0f, -1.2f));
        sheen.Add(
            new SpriteRenderer
            {
                Sprite = Shapes.Square,
                Color = Color.White.WithAlpha(0.45f),
                Size = new Vector2(Over.Width - 1f, 0.35f),
                SortingLayer = SortingLayer.Ground,
                SortingOrder = 880,
            }
        );
        // The rate grows with the width to keep the glints equally dense: 18 units give a rate of
        // 3, 36 give 6.
        sheen
            .Child("Glints")
            .Add(
                new ParticleEmitter
                {
                    SortingLayer = SortingLayer.Ground,
                    SortingOrder = 881,
                    style = new ParticleStyle
                    {
                        Colors = [Color.White],
                        Loop = true,
                        Duration = 1f,
                        Rate = Over.Width / 6f,
                        Area = new Vector2(Over.Width, 0f),
                        Lifetime = new FloatRange(0.4f, 0.9f),
                        Size = new FloatRange(0.2f, 0.45f),
                        Speed = new FloatRange(1f, 3f),
                        Direction = 0f,
                        Spread = 10f,
                    },
                }
            );
    }
}
