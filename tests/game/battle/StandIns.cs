namespace Kettlebrawl.Tests;

/// <summary>Fighters made of a health, an identity and the HUD, for the battle's pieces that only need those.</summary>
internal static class StandIns
{
    public static Node Fighter(
        string name,
        Vector2 at,
        bool local = false,
        int team = 1,
        float health = 1000f,
        Scene? scene = null
    )
    {
        var node = new Node(name)
        {
            Position = at,
            Active = false,
            Layer = local ? Layers.Body : Layers.EnemyBody,
        };
        Health body = local ? node.Add(new Player()) : node.Add(new Bot());
        body.playerName = name;
        body.health = body.startHealth = health;
        body.isTarget = true;
        body.bot = body as Bot;
        body.pl = body as Player;
        Target target = node.Add(
            new Target
            {
                teamID = team,
                health = body,
                type = local ? TargetType.Player : TargetType.Bot,
                player = body as Player,
                bot = body as Bot,
            }
        );
        body.current = target;
        node.Add(new HeroHealthUI());
        target.SpotLight = SpotLightSC.Build(node);
        if (local)
            Player.LocalPlayerInstance = node;
        (scene ?? Scenes.Active).Add(node);
        node.Active = true;
        return node;
    }
}
