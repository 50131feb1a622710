namespace Person;

public sealed partial class Player
{
    private static readonly Lazy<Template[]> Templates = new(() =>
        [.. Enum.GetValues<HeroType>().Select(hero => new Template(hero.ToString(), root => Assemble(root, hero)))]
    );

    /// <summary>The player's fighter dressed as a hero; the template is named after the hero.</summary>
    public static Template TemplateOf(HeroType hero) => Templates.Value[(int)hero];

    private static void Assemble(Node root, HeroType hero)
    {
        FighterRig rig = FighterRig.Build(root, hero, Layers.Body);
        ItemRig.AddTo(root);
        NetworkView view = root.Add(new NetworkView());
        root.Add(new InputManager());
        GunPosition mount = root.Add(new GunPosition());
        // The item controllers in the order of their genres: thrown items first, then swung ones.
        root.Add(new InstantWeaponCon());
        root.Add(new ItemWeaponCon());
        root.Add(new CustomWeaponController());
        Target target = root.Add(new Target { type = TargetType.Player, heroType = hero });
        target.SpotLight = SpotLightSC.Build(root);
        root.Add(new TargetingSystem());
        Player player = root.Add(
            rig.Fit(
                new Player
                {
                    photonView = view,
                    gunPos = mount,
                    current = target,
                    isTarget = true,
                    deathEffect = FighterEffects.Death,
                    hitEffect = FighterEffects.Hit,
                }
            )
        );
        root.Add(new CharacterTransform { transformEffectTemplate = FighterEffects.Appear });
        root.Add(new TransformEffect());
        root.Add(new FighterForm());
        // Heals a fighter that has held its fire for a while; it needs the health and identity above.
        root.Add(new SpecialsCon());
        target.health = player;
        mount.user = target;
    }
}
