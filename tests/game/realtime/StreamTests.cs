/*
 * Checks that streamed objects move evenly on the receiving peer, even when frames are lost. As
 * master, the game streams a lift and a runner with two bodies, which all move one Stride a
 * picture, and RecordFrames keeps the bytes. In a second room the game is the joiner, Deliver
 * hands it those frames directly with some left out, and the followers must keep the same pace.
 */
namespace Kettlebrawl.Tests;

public sealed class StreamTests : RealtimeTest
{
    /// <summary>
    /// A stream frame covers two pictures, so the loops run about twice this many pictures.
    /// </summary>
    private const int FrameCount = 60;

    /// <summary>World units that the owner's objects move in one picture.</summary>
    private const float Stride = 0.5f;

    private static readonly Template Runner = new("Runner", root =>
    {
        root.Add(new NetworkView());
        foreach (Node part in new[] { root, root.Child("Limb", at: new Vector2(0f, 2f)) })
        {
            // Without gravity the velocity that the test sets stays level and constant.
            part.Add(new Body { GravityScale = 0f });
            part.Add(new BodySync());
        }
    });

    [Fact]
    public void BodiesAndTransformsFollowEvenlyThroughLostFramesAndOnlyFromTheirOwner()
    {
        Realtime.AllowPlayerObject(Runner);
        Meet(asMaster: true);
        Node own = Realtime.Instantiate(Runner, Vector2.Zero);
        // Stride times the frame rate, in units a second, is one Stride a picture, the same pace
        // as the lift's steps in RecordFrames.
        foreach (Body body in own.GetAllInChildren<Body>())
            body.Velocity = new Vector2(Stride * Time.FramesPerSecond, 0f);
        List<byte[]> spawn = Record(1);
        List<byte[]> frames = RecordFrames(Scenes.FindNode("Lift")!);

        Vector2 parked = Scenes.FindNode("Lift")!.Position;
        // The game is master and owns the lift, so a frame delivered as actor 2's must not move
        // it.
        Deliver(frames[0]);
        Game.Frames(10);
        Assert.Equal(parked, Scenes.FindNode("Lift")!.Position);

        Meet(asMaster: false);
        Replay(spawn);
        Node[] followers = [Scenes.FindNode("Lift")!, Scenes.FindNode("Runner(Clone)")!, Scenes.FindNode("Limb")!];
        for (int picture = 0; picture < 2 * FrameCount; picture++)
        {
            // Drops the frames of pictures 12, 26, 40 and so on. These are even, so each would
            // have brought a frame: picture 26, for example, loses frame 13.
            bool lost = picture % 14 == 12;
            if (picture % 2 == 0 && !lost)
                Deliver(frames[picture / 2]);
            float[] before = [.. followers.Select(node => node.Position.X)];
            Game.Frames();
            // Pictures 0 to 20 go unchecked while the followers settle. After that each step must
            // be 0.5, give or take 0.05.
            if (picture > 20)
                Assert.All(followers, (node, i) => Assert.Equal(Stride, node.Position.X - before[i], Stride / 10f));
        }

        // Once its view stops streaming, the runner must still have its speed a second later, to
        // within 2 units a second.
        followers[1].Require<NetworkView>().Streaming = false;
        Game.Seconds(1f);
        Assert.Equal(Stride * Time.FramesPerSecond, followers[1].Require<Body>().Velocity.X, 2f);
    }

    /// <summary>The stream frames that the game sends while the lift moves steadily.</summary>
    private List<byte[]> RecordFrames(Node lift)
    {
        Game.Frames(2);
        Realtime.CloseRoom();
        Game.Frames();
        // The room change serves as a marker: the count is taken once the puppet has it, and the
        // frames before that index are skipped.
        Puppet.Next<ServerMessage.RoomChanged>();
        int first = Puppet.Frames.Count;
        for (int picture = 1; picture <= 2 * FrameCount + 2; picture++)
        {
            lift.Position += new Vector2(Stride, 0f);
            Game.Frames();
        }
        Puppet.Await(() => Puppet.Frames.Count >= first + FrameCount);
        return [.. Puppet.Frames.Skip(first).Select(frame => frame.Bytes)];
    }

    /// <summary>Bypasses the network, so that each frame arrives in exactly the picture that the test chooses.</summary>
    private static void Deliver(byte[] frame) => Realtime.Session.Streams.Receive(Realtime.IsMaster ? 2 : 1, frame);
}
