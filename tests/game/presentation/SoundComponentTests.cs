namespace Kettlebrawl.Tests;

public sealed class SoundComponentTests : GameTest
{
    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(500f, true, false)]
    [InlineData(0f, false, false)]
    public void AnAcidPoolBubblesOnlyIfItStartsInViewWithSoundOn(float x, bool sound, bool bubbles)
    {
        PlayerGlobalSettings.Instance.sound = sound;
        var source = new SoundSource { Loop = true };
        Node pool = Stage(source, new AudioForAcidPool(), x);
        pool.Position = default;
        Game.Seconds(3f);
        Assert.Equal(bubbles, source.IsPlaying);
    }

    [Fact]
    public void ShellsClinkAFewTimesForEachActivation()
    {
        var source = new SoundSource();
        var shells = new ShellCollisionAudio { soundToPlay = 3 };
        Node node = Stage(source, shells);
        Assert.Equal(3, Clinks());
        Assert.Equal(0, Clinks());
        node.Active = false;
        node.Active = true;
        Assert.Equal(3, Clinks());

        int Clinks() =>
            Enumerable
                .Range(0, 10)
                .Count(_ =>
                {
                    source.Stop();
                    shells.OnParticleCollision();
                    return source.IsPlaying;
                });
    }

    private Node Stage(SoundSource source, Component component, float x = 0f)
    {
        var node = new Node("Sounding") { Position = new(x, 0f) };
        node.Add(source);
        node.Add(component);
        Game.Stage(scene => scene.Add(node));
        return node;
    }
}
