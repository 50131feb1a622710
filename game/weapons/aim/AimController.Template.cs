namespace Kettlebrawl.Weapons;

// The guide's parts: a dotted line, a fan and two arcs, all starting at the muzzle.
public sealed partial class AimController
{
    private static readonly Color GuideColor = new(1f, 1f, 1f, 0.75f);

    /// <summary>Units between the dots of a guide.</summary>
    private const float DotSpacing = 1.4f;

    /// <summary>The guide; it learns its gun's muzzle and reach each time it is shown.</summary>
    public static readonly Template Template = new(ResourceName, root => Assemble(root, Vector2.Zero, 40f));

    private static void Assemble(Node root, Vector2 muzzle, float reach)
    {
        Node line = root.Child("Line", active: false);
        Node start = line.Child("Start", muzzle);
        Node end = line.Child("End", muzzle + new Vector2(reach, 0f));
        LineRenderer straight = start
            .Child("Straight")
            .Add(
                new LineRenderer
                {
                    Local = true,
                    Points = [Vector2.Zero, new Vector2(reach, 0f)],
                    StartWidth = 0.3f,
                    DotSpacing = DotSpacing,
                    Sprite = Art.Find("guns/aim/dot"),
                    StartColor = GuideColor,
                    EndColor = GuideColor with { A = 0.15f },
                    SortingLayer = SortingLayer.BulletTrail,
                }
            );
        SpriteRenderer fan = start
            .Child("Fan")
            .Add(
                new SpriteRenderer
                {
                    Sprite = Art.Find("guns/aim/fan"),
                    Color = GuideColor,
                    SortingLayer = SortingLayer.BulletTrail,
                    Enabled = false,
                }
            );
        Node[] bomb = ArcPoints(line, "Bomb", muzzle, reach, BombDrop);
        Node[] spread = ArcPoints(line, "Spread", muzzle, reach * 0.8f, SpreadDrop);
        root.Add(
            new AimController
            {
                line = line,
                startPoint = start,
                endPoint = end,
                lineRender = straight,
                spreadRender = fan,
                bomPoints = bomb,
                spreadPoints = spread,
                bombRenderer = Arc(line, "BombArc"),
                spreadGravityRenderer = Arc(line, "SpreadArc"),
            }
        );
    }

    /// <summary>Fractions of the reach by which a bomb's and a spread's arc fall below the muzzle at its end.</summary>
    private const float BombDrop = 0.45f;

    private const float SpreadDrop = 0.35f;

    private static Node[] ArcPoints(Node line, string name, Vector2 muzzle, float reach, float drop)
    {
        Node[] points = [line.Child(name + "0"), line.Child(name + "1"), line.Child(name + "2")];
        PlaceArc(points, muzzle, reach, drop);
        return points;
    }

    /// <summary>The control points of an arc that rises and falls over a gun's reach.</summary>
    private static void PlaceArc(Node[] points, Vector2 muzzle, float reach, float drop)
    {
        points[0].LocalPosition = muzzle;
        points[1].LocalPosition = muzzle + new Vector2(reach * 0.5f, reach * 0.3f);
        points[2].LocalPosition = muzzle + new Vector2(reach, -reach * drop);
    }

    private static LineRenderer Arc(Node line, string name) =>
        line.Child(name)
            .Add(
                new LineRenderer
                {
                    StartWidth = 0.7f,
                    DotSpacing = DotSpacing,
                    Sprite = Art.Find("guns/aim/dot"),
                    StartColor = GuideColor,
                    EndColor = GuideColor with { A = 0.15f },
                    SortingLayer = SortingLayer.BulletTrail,
                    Enabled = false,
                }
            );
}
