using ArtificialIntelligence.Raycasting;
using ArtificialIntelligence.Sight;

namespace ArtificialIntelligence;

public sealed partial class Bot
{
    private static readonly Lazy<Template[]> Templates = new(() =>
        [
            .. Enum.GetValues<HeroType>()
                .Select(hero => new Template(BotCustomizer.TemplatePath(hero), root => Assemble(root, hero))),
        ]
    );

    /// <summary>A bot dressed as a hero, on the player's rig and with the player's reach.</summary>
    public static Template TemplateOf(HeroType hero) => Templates.Value[(int)hero];

    private static void Assemble(Node root, HeroType hero)
    {
        FighterRig rig = FighterRig.Build(root, hero, Layers.EnemyBody);
        ItemRig.AddTo(root);
        GunPosition mount = root.Add(new GunPosition { type = CharacterType.Bot });
        root.Add(new ItemWeaponCon());
        root.Add(new BotCustomWeapon());
        Target target = root.Add(new Target { type = TargetType.Bot, heroType = hero });
        target.SpotLight = SpotLightSC.Build(root);
        root.Add(new BoostCounter());
        root.Add(new FieldOfView());
        root.Add(new RaycastObjects());
        TargetingSystem targeting = root.Add(new TargetingSystem());
        MainCommander commander = root.Add(new MainCommander());
        Bot bot = root.Add(
            rig.Fit(
                new Bot
                {
                    gunPos = mount,
                    current = target,
                    targeting = targeting,
                    commander = commander,
                    isTarget = true,
                    deathEffect = FighterEffects.Death,
                    hitEffect = FighterEffects.Hit,
                }
            )
        );
        // Heals a bot that has held its fire for a while, as it heals the player; it needs the health and identity above.
        root.Add(new SpecialsCon());
        commander.bot = bot;
        target.health = bot;
        target.bot = bot;
        mount.user = target;
        mount.targeting = targeting;
    }
}
