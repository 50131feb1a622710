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
        NetworkView view = root.Add(new NetworkView());
        root.Add(new InputManager());
        GunPosition mount = root.Add(new GunPosition());
        Target target = root.Add(new Target { type = TargetType.Player, heroType = hero });
        Player player = root.Add(
            new Player
            {
                legs = rig.Legs(),
                iAnimation = rig.Animation(),
                iBalance = rig.Balance(),
                iMove = rig.Move(),
                photonView = view,
                gunPos = mount,
                current = target,
                costume = rig.Costume,
                rig = rig,
                isTarget = true,
            }
        );
        target.health = player;
    }
}
