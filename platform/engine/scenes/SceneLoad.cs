namespace Kettlebrawl.Engine;

/// <summary>A scene on its way in. It arrives at the start of a later frame.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a load waits while <see cref="AllowActivation"/> is off.</summary>
    public const float Ready = 0.9f;

    private const float ProgressPerFrame = 0.3f;

    internal SceneLoad(string name, bool additive, bool gradual)
    {
        Name = name;
        Additive = additive;
        Progress = gradual ? 0f : Ready;
    }

    public string Name { get; }

    public bool Additive { get; }

    public float Progress { get; private set; }

    public bool AllowActivation { get; set; } = true;

    /// <summary>Whether its arrival cancels every other load that the old scene has asked for.</summary>
    public bool Prevails { get; set; }

    /// <summary>True once the scene is in, or once another load has replaced the scene that asked for it.</summary>
    public bool IsDone => Progress >= 1f;

    /// <summary>Gives the load up, unless the scene is in already.</summary>
    public void Cancel() => Scenes.Drop(this);

    /// <summary>Moves on by a frame and tells whether the scene is due.</summary>
    internal bool Advance()
    {
        if (Progress >= Ready)
            return AllowActivation;
        Progress = MathF.Min(Ready, Progress + ProgressPerFrame);
        return false;
    }

    internal void Finish() => Progress = 1f;
}
