namespace Kettlebrawl.Playtest;

/// <summary>A flat field with a fighter on it and the battle's controls, for trying the rig.</summary>
public static class FighterStage
{
    /// <summary>The field's top, in world units.</summary>
    public const float GroundTop = 0f;

    public const float FieldWidth = 400f;

    /// <summary>Builds the field, a camera on the fighter and the controls; the battle is under way.</summary>
    public static Player Build(Scene scene, HeroType hero = HeroType.TinyKnight, Vector2? at = null)
    {
        StaticSettings.IsGameStarted = true;
        Node ground = scene.Add("Ground", new Vector2(0f, GroundTop - 5f));
        ground.Layer = Layers.Ground;
        ground.Add(new BoxCollider { Size = new Vector2(FieldWidth, 10f) });
        ground.Add(
            new SpriteRenderer
            {
                Sprite = Shapes.Square,
                Size = new Vector2(FieldWidth, 10f),
                Color = new Color(0.35f, 0.62f, 0.25f),
            }
        );

        Node fighter = Player
            .TemplateOf(hero)
            .Instantiate(at ?? new Vector2(0f, GroundTop + FighterRig.StandingHeight));
        Player player = fighter.Get<Player>()!;
        ControlHud.Build(scene, player);
        scene
            .Add("Camera", new Vector2(0f, 16f))
            .Add(new Camera { size = 26f, background = new Color(0.55f, 0.8f, 0.95f) });
        return player;
    }
}
