/*
 * Moves a camera rig over weighted targets and reads where the camera ends up and what it sees.
 * The constructor builds group, camera and rig under one root, and only then adds the root to the
 * active scene. Tests add targets through Member, change weights or positions, and let frames
 * pass, since the rig acts over time.
 */
namespace Kettlebrawl.Engine.Tests;

public sealed class CameraTests : EngineTest
{
    private readonly Node root = new("Root");
    private readonly TargetGroup group;
    private readonly Camera camera;

    public CameraTests()
    {
        group = root.Add(new TargetGroup());
        camera = root.Child("Camera").Add(new Camera());
        camera.Node.Add(
            new CameraRig
            {
                group = group,
                minSize = 20f,
                maxSize = 60f,
            }
        );
        Scenes.Active.Add(root);
    }

    [Fact]
    public void The_rig_jumps_to_its_group_then_glides_as_weights_change()
    {
        GroupMember hero = Member(100f, weight: 2f);
        GroupMember rival = Member(200f, weight: 0f);
        Frames();
        // With the rival at weight 0, only the hero at 100 counts. The first frame goes there at
        // once, at the smallest size of 20.
        Assert.Equal((100f, 20f), (camera.Node.Position.X, camera.size));

        rival.weight = 2f;
        Frames();
        // Equal weights put the middle at 150, yet a single frame covers only part of the way.
        Assert.InRange(camera.Node.Position.X, 101f, 110f);
        Seconds(3f);
        Assert.True(Camera.Sees(hero.target!.Position) && Camera.Sees(rival.target!.Position));

        rival.weight = 0.2f;
        Seconds(3f);
        // Weights of 2 and 0.2 give a mean of (200 + 40) / 2.2, about 109.
        Assert.InRange(camera.Node.Position.X, 101f, 115f);

        hero.target.Destroy();
        Seconds(3f);
        // A destroyed target no longer counts, so the rival alone sets the place, however small
        // its weight.
        Assert.Equal(200f, camera.Node.Position.X, 0.1f);
    }

    [Fact]
    public void The_group_is_framed_clear_of_what_covers_the_foot_and_the_head_of_the_screen()
    {
        CameraRig rig = camera.Node.Get<CameraRig>()!;
        (rig.coveredBelow, rig.coveredAbove) = (0.25f, 0.1f);
        GroupMember low = Member(100f, weight: 1f);
        GroupMember high = Member(100f, weight: 1f);
        high.target!.Position = new Vector2(100f, 30f);
        Seconds(3f);

        // Each member is held with the radius of five units round it.
        Assert.InRange(Camera.WorldToViewport(low.target!.Position - new Vector2(0f, 5f)).Y, 0.25f, 0.9f);
        Assert.InRange(Camera.WorldToViewport(high.target.Position + new Vector2(0f, 5f)).Y, 0.25f, 0.9f);
    }

    [Fact]
    public void Corrections_and_shakes_do_not_pile_up()
    {
        camera.Node.Add(new Lowered());
        CameraRig.Shake(1f, 0.5f);
        Frames(2);
        Assert.NotEqual(0f, camera.Node.Position.X);
        Seconds(1f);
        // The shake of half a second is over, so x is back at 0. Lowered takes 3 away in each
        // frame, and a correction carried over would sink further each time.
        Assert.Equal(new Vector2(0f, -3f), camera.Node.Position);
    }

    [Fact]
    public void Watchers_and_parallax_follow_the_camera_within_the_frame()
    {
        GroupMember hero = Member(100f, weight: 1f);
        Node hills = root.Child("Hills");
        hills.Add(new Parallax { follow = new Vector2(0.8f) });
        Node bullet = root.Child("Bullet", hero.target!.Position);
        ViewWatcher watcher = bullet.Add(
            new ViewWatcher { renderer = bullet.Add(new SpriteRenderer { Sprite = Shapes.Disc }) }
        );
        string seen = "";
        watcher.BecameVisible += () => seen += "in ";
        watcher.BecameInvisible += () => seen += "out ";

        // One frame is enough for both: the camera jumps to 100, and the hills follow by 0.8 of
        // that.
        Frames();
        Assert.Equal("in ", seen);
        Assert.Equal(80f, hills.Position.X, 0.01f);
        // The origin lies 100 units from the camera, outside its view.
        bullet.Position = Vector2.Zero;
        Frames(2);
        Assert.Equal("in out ", seen);
    }

    private GroupMember Member(float x, float weight)
    {
        group.Members.Add(new GroupMember(root.Child("Fighter", new Vector2(x, 0f)), weight, radius: 5f));
        // Returns the member that the group holds, so that a test can change its weight later.
        return group.Members[^1];
    }

    private sealed class Lowered : CameraExtension
    {
        protected internal override void AfterFraming(ref CameraState state, float delta) => state.Correction.Y -= 3f;
    }
}
