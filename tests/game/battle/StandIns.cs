namespace Kettlebrawl.Tests;

/// <summary>Fighters on the real rig, standing on a floor, for the battle's pieces that watch fighters.</summary>
internal static class StandIns
{
    /// <summary>A floor whose top is at height 0, wide enough for any test.</summary>
    public static void Floor(Scene scene) =>
        Terrain.AddSolid(scene.Add("Floor"), "Ground", new Rect(-400f, -20f, 800f, 20f));

    /// <summary>Where a fighter's chest is when its feet are at this point of the floor.</summary>
    public static Vector2 On(float x) => new(x, FighterRig.StandingHeight);

    public static Node Fighter(
        string name,
        Vector2 at,
        bool local = false,
        int team = 1,
        float health = 1000f,
        HeroType hero = HeroType.TinyKnight
    )
    {
        var node = new Node(name) { Position = at, Active = false };
        FighterRig rig = FighterRig.Build(node, hero, local ? Layers.Body : Layers.EnemyBody);
        Fighter body = local ? node.Add(rig.Fit(new Player())) : node.Add(rig.Fit(new Bot()));
        body.playerName = name;
        body.isTarget = true;
        Target target = node.Add(
            new Target
            {
                teamID = team,
                health = body,
                heroType = hero,
                type = local ? TargetType.Player : TargetType.Bot,
            }
        );
        body.current = target;
        target.SpotLight = SpotLightSC.Build(node);
        node.Add(new HeroHealthUI());
        if (local)
            Player.LocalPlayerInstance = node;
        Scenes.Active.Add(node);
        node.Active = true;
        body.health = body.startHealth = health;
        return node;
    }
}
