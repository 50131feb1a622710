/*
 * Attaches a ground marker to a fighter's template and switches its glows as the battle goes. A
 * start-up routine finds the fighter, waits for play to begin and makes the full refresh that
 * lights the identity glow. The static helpers reach the marker through the fighter and make
 * partial refreshes, which touch the skill glow only. Until start-up has set the target, a refresh
 * changes nothing.
 */
namespace Kettlebrawl.Battle;

/// <summary>
/// The marker light under a fighter: one glow says whose fighter it is (the player's own, a partner or an enemy),
/// another is on while the fighter's skill is ready.
/// </summary>
public sealed class SpotLightSC : Component
{
    /// <summary>Units from the fighter's chest down to its feet.</summary>
    public const float FeetDrop = FighterRig.StandingHeight;

    public Target? target;
    public Node? playerLight;
    public Node? partnerLight;
    public Node? enemyLight;
    public Node? skillLight;
    public bool isTut;
    public bool isMenu;

    public static void FindAndRefresh(Target? target)
    {
        if (target.IfExists()?.SpotLight.IfExists() is { } marker)
            marker.Refresh(false);
    }

    public static void FindAndVisible(Target? target, bool visible)
    {
        if (target.IfExists()?.SpotLight.IfExists() is not { } marker)
            return;
        // The node is switched on before the refresh, because Refresh returns at once while the
        // node is inactive in the scene.
        marker.Node.Active = visible;
        if (visible)
            marker.Refresh(false);
    }

    /// <summary>Puts a marker under a fighter's template, with its glows off.</summary>
    public static SpotLightSC Build(Node fighter)
    {
        Node node = fighter.Child("SpotLight", new Vector2(0f, -FeetDrop));
        Node Glow(string name, string art, int order, float scale)
        {
            Node glow = node.Child(name, active: false);
            glow.LocalScale = new Vector2(scale);
            glow.Add(
                new SpriteRenderer
                {
                    Sprite = Art.Get("hud/" + art),
                    SortingLayer = SortingLayer.Items,
                    SortingOrder = order,
                }
            );
            return glow;
        }
        return node.Add(
            new SpotLightSC
            {
                skillLight = Glow("SpotLight skill", "marker-skill", -2, 1f),
                playerLight = Glow("SpotLight player", "marker-player", -1, 0.9f),
                partnerLight = Glow("SpotLight partner", "marker-partner", -1, 0.9f),
                enemyLight = Glow("SpotLight enemy", "marker-enemy", -1, 0.9f),
            }
        );
    }

    /// <summary>
    /// Does nothing for a hidden marker, a missing fighter or one with no health left, so the glows
    /// then keep their last state. A full refresh only switches an identity glow on; it puts none
    /// out.
    /// </summary>
    public void Refresh(bool full)
    {
        if (!Node.ActiveInScene || target.IfExists() is not { } fighter || fighter.TargetHealth() <= 0f)
            return;
        if (full && IdentityGlow(fighter) is { Active: false } glow)
            glow.Active = true;
        // A fighter with no gunPos counts as not ready, which puts the skill glow out.
        bool skillReady = fighter.gunPos is { isCanUseSkill: true };
        if (skillLight is not null && skillLight.Active != skillReady)
            skillLight.Active = skillReady;
    }

    protected override void OnCreated()
    {
        isTut = UtilitySC.isTutorial;
        isMenu = UtilitySC.isMenu;
    }

    protected override void OnStart() => Run(StartUp());

    /// <summary>Keeps the marker flat on the ground under the fighter however its chest leans.</summary>
    protected override void OnLateUpdate()
    {
        if (Node.Parent is not { } fighter)
            return;
        Node.Place(fighter.Position - new Vector2(0f, FeetDrop), 0f);
    }

    /// <summary>
    /// The order decides: the player is tested first, then partner bots, and the rest get the enemy
    /// glow. A bot on the player's team in the tutorial or an arcade scene therefore gets the enemy
    /// glow too.
    /// </summary>
    private Node? IdentityGlow(Target fighter)
    {
        if (fighter.type == TargetType.Player && fighter.player is not null)
            return playerLight;
        if (fighter.bot is not null && fighter.teamID == ScoreData.PlayerTeam && !isTut && !UtilitySC.isArcadeScene)
            return partnerLight;
        return enemyLight;
    }

    private IEnumerable<Wait> StartUp()
    {
        yield return Wait.Seconds(2f);
        target = Node.Owner.Get<Target>();
        if (isMenu)
            yield break;
        // Checked once a second, so the glow can come on up to about a second after the game
        // starts. The tutorial skips the wait, and a null target ends it, leaving Refresh to
        // return early.
        while (target is not null && !isTut && !StaticSettings.IsGameStarted)
            yield return Wait.Seconds(1f);
        Refresh(true);
    }
}
