namespace Kettlebrawl.Fighters;

/// <summary>Dresses a set of bones as a hero: the player, a bot and a menu figure all wear one.</summary>
public sealed class HeroCostume : Component
{
    /// <summary>The tint of the arm and leg on the far side.</summary>
    private static readonly Color FarShade = new(0.86f, 0.82f, 0.92f);

    /// <summary>The springs of the limpest and the stiffest detail, per second squared.</summary>
    private const float LimpSpring = 20f;
    private const float StiffSpring = 260f;

    /// <summary>Degrees that the limpest and the stiffest detail can swing.</summary>
    private const float LimpSwing = 48f;
    private const float StiffSwing = 4f;

    public required HeroBones bones;

    /// <summary>Sorts the whole hero as one, and tints, flashes, greys or outlines it.</summary>
    public required SortingGroup group;

    private readonly List<SpriteRenderer> parts = [];

    public HeroType Hero { get; private set; }

    /// <summary>Every sprite that is worn.</summary>
    public IReadOnlyList<SpriteRenderer> Parts => parts;

    /// <summary>Dresses the bones, which lie at or below <paramref name="root"/>, in the root's sorting group.</summary>
    public static HeroCostume Dress(Node root, HeroBones bones, HeroType hero)
    {
        SortingGroup group = root.GetOrAdd<SortingGroup>();
        HeroCostume costume = root.Add(new HeroCostume { bones = bones, group = group });
        costume.Wear(hero);
        return costume;
    }

    /// <summary>Changes into a hero's look.</summary>
    public void Wear(HeroType hero)
    {
        TakeOff();
        Hero = hero;
        AddPart(bones.Chest, "body", Vector2.Zero, HeroOrder.Body);
        AddPart(bones.Head, "head", Vector2.Zero, HeroOrder.Head);
        AddLimb(bones.FarArm, "upperArm", "forearm", HeroOrder.FarArm, FarShade);
        AddLimb(bones.FarLeg, "thigh", "shin", HeroOrder.FarLeg, FarShade);
        AddLimb(bones.NearLeg, "thigh", "shin", HeroOrder.NearLeg, Color.White);
        AddLimb(bones.NearArm, "upperArm", "forearm", HeroOrder.NearArm, Color.White);
        foreach (HeroDetail detail in HeroLook.Of(hero).details)
            AddDetail(detail);
    }

    private void TakeOff()
    {
        foreach (SpriteRenderer part in parts.Where(part => part.Exists()))
        {
            part.Node.Active = false;
            part.Node.Destroy();
        }
        parts.Clear();
    }

    private void AddLimb((Node Upper, Node Lower) limb, string upper, string lower, int order, Color tint)
    {
        AddPart(limb.Upper, upper, bones.LimbJoint, order).Color = tint;
        AddPart(limb.Lower, lower, bones.LimbJoint, order + 1).Color = tint;
    }

    private void AddDetail(HeroDetail detail)
    {
        var (bone, order) =
            detail.bone == DetailBone.Head
                ? (bones.Head, detail.inFront ? HeroOrder.OverHead : HeroOrder.BehindHead)
                : (bones.Chest, detail.inFront ? HeroOrder.OverBody : HeroOrder.BehindBody);
        var spring = new SpringBone
        {
            tip = detail.tip,
            stiffness = Mathf.Lerp(LimpSpring, StiffSpring, detail.stiffness * detail.stiffness),
            maxSwing = Mathf.Lerp(LimpSwing, StiffSwing, detail.stiffness),
        };
        AddPart(bone, detail.sprite, detail.at, order).Node.Add(spring);
    }

    // Rules look for "head", "arm" and "leg" in node names, so a sprite's node is not named after its symbol.
    private SpriteRenderer AddPart(Node bone, string symbol, Vector2 at, int order)
    {
        var part = new SpriteRenderer { Sprite = HeroLook.Part(Hero, symbol), SortingOrder = order };
        parts.Add(bone.Child("Costume", at).Add(part));
        return part;
    }
}
