namespace Kettlebrawl.Engine;

/// <summary>Something that takes part in every frame without being a component: physics, input, layout, the network.</summary>
public abstract class EngineSystem
{
    /// <summary>The engine has started; forget whatever an earlier run left.</summary>
    public virtual void Start() { }

    /// <summary>First thing in a frame, before any fixed step.</summary>
    public virtual void BeginFrame() { }

    /// <summary>Before the components' fixed callbacks.</summary>
    public virtual void BeforeFixedUpdate() { }

    /// <summary>After the components' fixed callbacks: the physics step and its contacts.</summary>
    public virtual void FixedStep() { }

    /// <summary>After the frame's fixed steps, if there were any, and before input.</summary>
    public virtual void AfterFixedSteps() { }

    /// <summary>Input, pointer events and arrived messages, just before the updates.</summary>
    public virtual void BeforeUpdate() { }

    /// <summary>After the components' animation.</summary>
    public virtual void Animate() { }

    /// <summary>After the late updates: layout and visibility, so that the frame is ready to be drawn.</summary>
    public virtual void BeforeDraw() { }

    /// <summary>Last thing in a frame, after destruction.</summary>
    public virtual void EndFrame() { }

    /// <summary>The engine is stopping and every object is gone: finish pending work and release what is held.</summary>
    public virtual void Stop() { }
}
