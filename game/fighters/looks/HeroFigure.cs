namespace Kettlebrawl.Fighters;

/// <summary>
/// A hero outside the battles: jointed bones in its costume, moved by clips. The root is between the feet and the
/// measures are world units, so on a canvas the root's scale is its pixels per unit.
/// </summary>
public static class HeroFigure
{
    /// <summary>From the soles to the top of the tallest hat, standing.</summary>
    public const float Height = 11.3f;

    private const float ChestHeight = 4f;
    private const float LimbLength = 1.3f;

    private static readonly Vector2 HeadCentre = new(0.1f, 2.8f);
    private static readonly Vector2 NearShoulder = new(-0.45f, 0.75f);
    private static readonly Vector2 FarShoulder = new(0.55f, 0.75f);
    private static readonly Vector2 NearHip = new(-0.45f, -1.3f);
    private static readonly Vector2 FarHip = new(0.45f, -1.3f);

    /// <summary>Turns a gun that points right to lie along a forearm that hangs down.</summary>
    private const float AlongForearm = -90f;

    private static readonly Lazy<Template[]> Templates = new(() =>
        [.. Enum.GetValues<HeroType>().Select(hero => new Template(hero.ToString(), root => Assemble(root, hero)))]
    );

    /// <summary>The clips of every figure.</summary>
    public static List<AnimationClip> Clips => GameData.Load<List<AnimationClip>>("figure-clips.yaml");

    /// <summary>The template named after the hero.</summary>
    public static Template Of(HeroType hero) => Templates.Value[(int)hero];

    /// <summary>Stands an idling hero under a node, in the world or on a canvas.</summary>
    public static HeroSpineController Place(HeroType hero, Node parent, float scale = 1f, Vector2 feet = default)
    {
        Node root = Of(hero)
            .Instantiate(parent, figure =>
            {
                figure.LocalPosition = feet;
                figure.LocalScale = new Vector2(scale);
            });
        return root.Get<HeroSpineController>()!;
    }

    private static void Assemble(Node root, HeroType hero)
    {
        Node chest = root.Child(UtilitySC.SkeletonRoot).Child("Stance").Child("Chest", new Vector2(0f, ChestHeight));
        var bones = new HeroBones
        {
            Chest = chest,
            Head = chest.Child("Head", HeadCentre),
            NearArm = AddLimb(chest, NearShoulder, "NearUpperArm", "NearForearm"),
            FarArm = AddLimb(chest, FarShoulder, "FarUpperArm", "FarForearm"),
            NearLeg = AddLimb(chest, NearHip, "NearThigh", "NearShin"),
            FarLeg = AddLimb(chest, FarHip, "FarThigh", "FarShin"),
        };
        HeroCostume.Dress(root, bones, hero);

        List<AnimationClip> clips = Clips;
        root.Add(
            new HeroSpineController
            {
                anim = root.Add(new Figure { clips = clips, firstClip = "default" }),
                gunObj = AddGunBone(bones.NearArm.Lower, HeroSpineController.GunPositionOf(root.Name)),
            }
        );
    }

    private static (Node, Node) AddLimb(Node chest, Vector2 joint, string upperName, string lowerName)
    {
        Node upper = chest.Child(upperName, joint);
        return (upper, upper.Child(lowerName, new Vector2(0f, -LimbLength)));
    }

    /// <summary>The bone is set back from the fist by the gun's place on it, which leaves the grip in the fist.</summary>
    private static Node AddGunBone(Node forearm, Vector2 gunPosition)
    {
        Node fist = forearm.Child("Fist", new Vector2(0f, -LimbLength));
        fist.LocalRotation = AlongForearm;
        return fist.Child("Gun", -gunPosition);
    }
}
