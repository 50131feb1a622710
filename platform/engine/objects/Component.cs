namespace Kettlebrawl.Engine;

/// <summary>One trait of a <see cref="Engine.Node"/>. An exception in a callback is logged and ends only that callback.</summary>
public abstract partial class Component : IDestroyable
{
    private bool created;
    private bool started;
    private bool destroying;

    /// <summary>A second of a kind that gave way to the first: it never runs and goes with its node.</summary>
    private bool declined;

    /// <summary>The node that carries it; set by <see cref="Node.Add"/>.</summary>
    public Node Node { get; private set; } = null!;

    /// <summary>A disabled component is created, but neither activated, started nor updated. Its sequences go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                SyncWithNode();
        }
    } = true;

    /// <summary>True between <see cref="OnActivated"/> and <see cref="OnDeactivated"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal int EnlistedPhases { get; set; }

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void Remove() => Node.Doom(this);

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Once, when its node is first active.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time it becomes both enabled and active.</summary>
    protected virtual void OnActivated() { }

    /// <summary>Once, before its first update, when everything that came with it has been created.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>After updates and sequences, before the late updates.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDeactivated() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnFocus(bool focused) { }

    /// <summary>The window lost focus or is closing (true), or has its focus back (false).</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>It has been put on a node, which may still be dormant.</summary>
    protected internal virtual void OnAttached() { }

    protected internal virtual void OnLayerChanged() { }

    /// <summary>Its active node, or an ancestor, got another parent.</summary>
    protected internal virtual void OnAncestryChanged() { }

    /// <summary>A direct child came, went, moved among its siblings or was switched on or off.</summary>
    protected internal virtual void OnChildrenChanged() { }

    internal void AttachTo(Node node)
    {
        if (Node is not null)
            throw new InvalidOperationException($"{this} cannot be added to a second node.");
        Node = node;
        OnAttached();
    }

    /// <summary>Runs whichever of created, activated and deactivated the present state calls for.</summary>
    internal void SyncWithNode()
    {
        if (Node.ActiveInScene)
            CreateIfDue();

        bool shouldRun = Enabled && Node.ActiveInScene && !destroying && !declined;
        if (shouldRun && !IsRunning)
            Activate();
        else if (!shouldRun && IsRunning)
            Deactivate();

        if (!Node.ActiveInScene)
            StopSequences();
    }

    internal void CreateIfDue()
    {
        if (created || destroying)
            return;
        created = true;
        if (this is IOneOfAKind single && !single.Claim())
        {
            declined = true;
            Node.Destroy();
            return;
        }
        Guarded(static component => component.OnCreated());
    }

    internal void StartIfDue()
    {
        if (started || !IsRunning)
            return;
        started = true;
        Guarded(static component => component.OnStart());
        Callbacks.Enlist(this);
    }

    internal void DestroyNow()
    {
        if (destroying)
            return;
        destroying = true;
        SyncWithNode();
        if (created && !declined)
            Guarded(static component => component.OnDestroyed());
        (this as IOneOfAKind)?.Release();
        StopSequences();
        CancelCalls();
        DropSubscriptions(all: true);
        IsDestroyed = true;
    }

    internal void NotifyFocus(bool focused)
    {
        Guarded(component => component.OnFocus(focused));
        Guarded(component => component.OnPause(!focused));
    }

    internal void NotifyQuit()
    {
        Guarded(static component => component.OnPause(true));
        Guarded(static component => component.OnQuit());
    }

    internal void Guarded(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void RunFixedUpdate() => OnFixedUpdate();

    internal void RunUpdate() => OnUpdate();

    internal void RunAnimate() => OnAnimate();

    internal void RunLateUpdate() => OnLateUpdate();

    private void Activate()
    {
        IsRunning = true;
        if (started)
            Callbacks.Enlist(this);
        else
            Callbacks.QueueStart(this);
        Guarded(static component => component.OnActivated());
    }

    private void Deactivate()
    {
        IsRunning = false;
        DropSubscriptions(all: false);
        Guarded(static component => component.OnDeactivated());
    }
}
