/*
 * Checks the camera rig's size limits and two of its extensions, the confiner and the look down.
 * Rig stages a camera inside a level bound of 200 by 100 units around the origin. The tests then
 * move the rig or a fighter and let frames pass before they read the result.
 */
namespace Kettlebrawl.Tests;

public sealed class CameraExtensionTests : GameTest
{
    [Fact]
    public void TheWidestViewIsTwoHundredAndThirtyUnits()
    {
        CameraRig rig = Rig(out _);
        // The limit is on width, so the size follows from the screen's aspect: at 16:9, 230 / 2 /
        // 1.778 gives a maxSize of about 64.7, and half of that less the minMaxDelta of 4 a
        // minSize of about 28.3.
        Assert.Equal(230f, 2f * rig.maxSize * Screen.Aspect, 2);
        Assert.Equal(rig.maxSize * 0.5f - 4f, rig.minSize, 3);
    }

    [Fact]
    public void WithoutDampingTheWholeViewSnapsInsideTheLevel()
    {
        CameraRig rig = Rig(out Camera camera);
        // Far beyond the upper left corner, so the left and top edges are the ones that can be
        // crossed and the only ones checked.
        rig.Position = new Vector2(-500f, 300f);
        Game.Frames(2);

        Rect view = camera.View;
        Rect bounds = new(-100f, -50f, 200f, 100f);
        Assert.True(view.X >= bounds.X - 0.01f && view.YMax <= bounds.YMax + 0.01f, $"{view}");
        Assert.True(Scenes.Find<CameraCustomConfiner>()!.CameraWasDisplaced);
    }

    [Fact]
    public void TheViewLooksDownOnlyGraduallyAndComesBackWhenTheFighterRises()
    {
        CameraRig rig = Rig(
            out _,
            new CameraLookDown
            {
                yToCheck = 0f,
                maxDownOffset = 6f,
                lerpSpeed = 0.1f,
            }
        );
        Node hero = StandIns.Fighter("Hero", new Vector2(0f, -10f), local: true, team: 0);
        // A kinematic body isn't pulled down by gravity, so the fighter stays at the height that
        // the test gives it.
        hero.Get<Body>()!.Kind = BodyKind.Kinematic;
        var look = Scenes.Find<CameraLookDown>()!;
        Game.Frames(3);
        // After three frames the offset has begun but not arrived; two seconds later it rests at
        // the full 6 units down.
        Assert.InRange(look.prevDeltaY, -5.9f, -0.1f);
        Game.Seconds(2f);
        Assert.Equal(-6f, look.prevDeltaY, 1);

        hero.Position = new Vector2(0f, 20f);
        Game.Seconds(2f);
        Assert.Equal(0f, look.prevDeltaY, 1);
    }

    private CameraRig Rig(out Camera camera, CameraExtension? extra = null)
    {
        CameraRig rig = null!;
        // A lambda can't use an out parameter, so the camera goes through this local.
        Camera made = null!;
        Game.Stage(scene =>
        {
            Node bound = scene.Add(LevelBounds.CameraBoundName);
            bound.Add(
                new PolygonCollider
                {
                    IsTrigger = true,
                    Points = [new(-100f, -50f), new(100f, -50f), new(100f, 50f), new(-100f, 50f)],
                }
            );
            Node node = scene.Add("FollowCam");
            made = node.Add(new Camera { size = 30f });
            rig = node.Add(new CameraRig());
            node.Add(new CameraSize { minMaxDelta = 4f });
            var zoom = node.Add(new CameraSmoothZoom());
            // The extra extension is added ahead of the confiner, which stays last on the node.
            if (extra is not null)
                node.Add(extra);
            node.Add(new CameraCustomConfiner { zoom = zoom });
        });
        camera = made;
        return rig;
    }
}
