/*
 * Checks tweens, triggered clips and looping clips by letting engine time pass and then reading
 * nodes and raised events. Each test builds its nodes in the active scene, starts the motion and
 * steps time with Seconds. The expected values follow from the key times and lengths set in the
 * test.
 */
namespace Kettlebrawl.Engine.Tests;

public sealed class AnimationTests : EngineTest
{
    [Fact]
    public void TweensRunOnRealTimeAndACancelledOneNeverCompletes()
    {
        Time.Scale = 0f;
        Node node = Scenes.Active.Add("Panel");
        List<string> completed = [];
        node.TweenScale(2f, 0.5f).Eased(Ease.OutBack).Then(() => completed.Add("scale"));
        Tween move = node.TweenPosition(new Vector2(10, 0), 0.5f).Then(() => completed.Add("move"));

        Seconds(0.25f);
        // Cancelled after 0.25 of its 0.5 seconds, the move stays halfway at x = 5 through the
        // second wait.
        move.Cancel();
        Seconds(0.25f);

        Assert.Equal(["scale"], completed);
        Assert.Equal(2f, node.LocalScale.X, 0.001f);
        Assert.Equal(5f, node.Position.X, 0.001f);
    }

    [Fact]
    public void ATriggerPlaysItsClipOnceWithItsEventsAndReturnsToRest()
    {
        Node root = Scenes.Active.Add("Boxer");
        Node fist = root.Child("Fist", new Vector2(1, 0));
        AnimationClip punch = new AnimationClip("punch", 0.3f).Move("Fist", (0f, 0f, 0f), (0.2f, 2f, 0f));
        punch.Event(0f, "hit", 1).Event(0.3f, "hit", 2);
        StateMachine machine = new StateMachine(new AnimationClip("idle", 1f), punch)
            .OnTrigger("go", to: "punch")
            .OnEnd("punch", to: "idle");
        var animator = root.Add(new Animator { Machine = machine });
        List<int> hits = [];
        animator.On("hit", hits.Add);

        animator.SetTrigger("go");
        Seconds(0.25f);
        // The last key, at 0.2 seconds, has passed while the clip still runs. Its offset of 2 adds
        // to the fist's resting x of 1.
        Assert.Equal(3f, fist.LocalPosition.X);

        Seconds(1f);
        Assert.Equal([1, 2], hits);
        Assert.Equal(("idle", 1f), (animator.State, fist.LocalPosition.X));
    }

    [Fact]
    public void ALoopRaisesItsEventEveryRound()
    {
        AnimationClip walk = new AnimationClip("walk", 0.5f).Event(0.1f, "step");
        var figure = Scenes.Active.Add("Walker").Add(new Figure { clips = [walk], firstClip = "walk" });
        int steps = 0;
        figure.On("step", () => steps++);

        Seconds(2f);

        // Two seconds hold four rounds of 0.5 seconds, with one step in each.
        Assert.Equal(4, steps);
    }
}
