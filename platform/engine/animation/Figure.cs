namespace Kettlebrawl.Engine;

/// <summary>A tree of bones that plays clips by name.</summary>
public sealed class Figure : ClipPlayer
{
    public required IReadOnlyList<AnimationClip> clips;

    /// <summary>The clip that loops until another is asked for.</summary>
    public string? firstClip;

    /// <summary>Seconds over which one clip gives way to the next.</summary>
    public float blend = 0.15f;

    public void Play(string name, bool loop = true) =>
        Play(
            clips.FirstOrDefault(clip => clip.Name == name)
                ?? throw new ArgumentException($"{Node} has no clip \"{name}\"."),
            loop
        );

    public void Play(AnimationClip clip, bool loop = true) => Begin(clip, loop, Clip is null ? 0f : blend);

    protected override void OnCreated()
    {
        if (Clip is null && firstClip is not null)
            Play(firstClip);
    }

    protected override void OnAnimate() => Advance();
}
