/*
 * Runs ten fighters on a walled field with a step and a bridge, each steered by random input, and
 * checks that the physics keeps them whole. A pilot component on each fighter picks jumps, drops
 * and directions as frames pass, while the test loop looks over every body on each tenth frame. At
 * the end the whole crowd must be alive and still holding its height.
 */
namespace Kettlebrawl.Tests;

public sealed class FighterSoakTests : GameTest
{
    private const int Fighters = 10;
    private const float Minutes = 10f;

    /// <summary>Faster than this, in units a second, a body has come loose from the rules.</summary>
    private const float Runaway = 300f;

    /// <summary>Presses random controls for one fighter, as a restless player would.</summary>
    private sealed class RandomPilot : Component
    {
        public required Fighter fighter;
        private float nextChoice;
        private int direction;

        protected override void OnUpdate()
        {
            if (Time.Now >= nextChoice)
            {
                nextChoice = Time.Now + Rng.Range(0.1f, 1.2f);
                direction = Rng.Range(-1, 2);
                // One roll decides the action: below 0.3 jumps, from 0.3 up to 0.4 drops through a
                // bridge if the fighter stands on one, and anything else does nothing.
                float roll = Rng.Value;
                if (roll < 0.3f)
                    fighter.GoJump();
                else if (roll < 0.4f && fighter.isOnBrdige && fighter.bridgeCol is not null)
                    fighter.GoDownBridge();
            }
            // Both flags are written on every frame, so a direction of zero also clears the last
            // press.
            fighter.leftPressed = direction < 0;
            fighter.rightPressed = direction > 0;
            if (direction < 0)
                fighter.MoveToTheLeft();
            else if (direction > 0)
                fighter.MoveToTheRight();
        }
    }

    [Fact]
    public void TenFightersUnderRandomInputStayWholeForTenMinutes()
    {
        List<Player> crowd = [];
        Game.Stage(scene =>
        {
            StaticSettings.IsGameStarted = true;
            Node ground = scene.Add("Ground", new Vector2(0f, -5f));
            ground.Layer = Layers.Ground;
            // Ten units high and centred at -5, so the top of the ground lies at zero, which the
            // sinking limits below count from.
            ground.Add(new BoxCollider { Size = new Vector2(200f, 10f) });
            foreach (float x in new[] { -100f, 100f })
            {
                Node wall = scene.Add("Wall", new Vector2(x, 40f));
                wall.Layer = Layers.Ground;
                wall.Add(new BoxCollider { Size = new Vector2(4f, 100f) });
            }
            Node step = scene.Add("Step", new Vector2(-40f, 3f));
            step.Layer = Layers.Ground;
            step.Add(new BoxCollider { Size = new Vector2(16f, 6f) });
            FighterStage.AddBridge(scene, new Vector2(30f, 12f), 30f);
            for (int i = 0; i < Fighters; i++)
            {
                // Steps through the hero types three at a time and wraps at the end of the enum,
                // so the crowd mixes different heroes.
                var hero = (HeroType)(i * 3 % Enum.GetValues<HeroType>().Length);
                // Places run from -80 to 64, 16 units apart, all between the walls.
                Node root = Player.TemplateOf(hero).Instantiate(new Vector2(-80f + i * 16f, 5f));
                // Neighbours alternate between the two body layers.
                root.SetLayerOfTree(i % 2 == 0 ? Layers.Body : Layers.EnemyBody);
                Player fighter = root.Get<Player>()!;
                root.Add(new RandomPilot { fighter = fighter });
                crowd.Add(fighter);
            }
        });

        int frames = Mathf.RoundToInt(Minutes * 60f * Time.FramesPerSecond);
        for (int frame = 0; frame < frames; frame++)
        {
            Game.Frames();
            if (frame % 10 != 0)
                continue;
            foreach (Player fighter in crowd)
            {
                foreach (Body body in fighter.bodyRB)
                {
                    Vector2 p = body.Position;
                    Vector2 v = body.Velocity;
                    // Tested before speed and place, since a NaN would fail those comparisons too,
                    // but with a misleading message.
                    Assert.True(
                        float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(v.X) && float.IsFinite(v.Y),
                        $"{body} at frame {frame}"
                    );
                    Assert.True(v.Length() < Runaway, $"{body} flies at {v} at frame {frame}");
                    Assert.True(p.Y > -1f, $"{body} sank to {p} at frame {frame}");
                    // Forearms are triggers and may reach into a wall, never through it.
                    Assert.True(p.X is > -101f and < 101f, $"{body} left the field at {p} frame {frame}");
                }
                float chestBottom = fighter.iBalance.chestRb.Position.Y - FighterRig.ChestSize.Y / 2f;
                // The walls are 4 wide and centred at 100 either way, so their inner faces stand
                // at 98. The chest's centre may not pass them, while other parts get 3 units more.
                Assert.InRange(fighter.iBalance.chestRb.Position.X, -98f, 98f);
                Assert.True(chestBottom > -0.3f, $"{fighter.Node} sank to {chestBottom} at frame {frame}");
            }
        }
        Assert.All(crowd, fighter => Assert.True(fighter.alive && fighter.iBalance.maintainHeight));
    }
}
