namespace Kettlebrawl.Engine;

public sealed partial class Node
{
    private static readonly Queue<Node> DoomedNodes = [];
    private static readonly Queue<Component> DoomedComponents = [];

    /// <summary>Nodes whose activity changed, as a stack of ranges, since callbacks change activity in their turn.</summary>
    private static readonly List<Node> Changed = [];

    /// <summary>The node's own switch. Callbacks run inside the call that sets it.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshActivity();
            parent?.NotifyChildrenChanged();
        }
    } = true;

    /// <summary>True when it is in a scene and neither it nor any ancestor is switched off.</summary>
    public bool ActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy() => DoomedNodes.Enqueue(this);

    /// <summary>Destroys it after some seconds of game time.</summary>
    public void Destroy(float delay) => Scheduler.Schedule(null, delay, 0f, Destroy);

    /// <summary>Switches the children off at once, so that layouts close up, and destroys them.</summary>
    public void DestroyChildren()
    {
        foreach (Node child in children.ToArray())
        {
            child.Active = false;
            child.Destroy();
        }
    }

    /// <summary>Makes the node a root that survives scene changes.</summary>
    public void Persist() => Scenes.Persistent.Add(this);

    /// <summary>
    /// Runs the creation callbacks that activating it would run, and no others: for a pooled node, which is set up
    /// before it is shown.
    /// </summary>
    public void CreateNow()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].CreateIfDue();
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                children[i].CreateNow();
        }
    }

    internal static void Doom(Component component) => DoomedComponents.Enqueue(component);

    internal static void FinishDestruction()
    {
        while (DoomedNodes.Count + DoomedComponents.Count > 0)
        {
            while (DoomedComponents.TryDequeue(out Component? component))
            {
                component.DestroyNow();
                component.Node.components.Remove(component);
                component.Node.CountContactsHeard();
            }
            while (DoomedNodes.TryDequeue(out Node? node))
                node.DestroyNow();
        }
    }

    /// <summary>Wakes several trees as one: all of them count as active before the first callback runs.</summary>
    internal static void RefreshActivity(List<Node> roots)
    {
        int first = Changed.Count;
        foreach (Node root in roots)
            root.MarkActivity(root.ShouldBeActive);
        SyncChanged(first);
    }

    internal void RefreshActivity() => SetActivity(ShouldBeActive);

    internal void SetActivity(bool active)
    {
        int first = Changed.Count;
        MarkActivity(active);
        SyncChanged(first);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActivity(false);
        DestroyTree();
        Siblings?.Remove(this);
        parent?.NotifyChildrenChanged();
    }

    private bool ShouldBeActive => Active && !IsDestroyed && (parent?.ActiveInScene ?? Scene is { IsAwake: true });

    private static void SyncChanged(int first)
    {
        int end = Changed.Count;
        for (int i = first; i < end; i++)
        {
            List<Component> components = Changed[i].components;
            for (int c = 0; c < components.Count; c++)
                components[c].SyncWithNode();
        }
        Changed.RemoveRange(first, end - first);
    }

    private void MarkActivity(bool active)
    {
        if (ActiveInScene == active)
            return;
        ActiveInScene = active;
        Changed.Add(this);
        foreach (Node child in children)
            child.MarkActivity(active && child.Active);
    }

    private void DestroyTree()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].DestroyNow();
        for (int i = 0; i < children.Count; i++)
            children[i].DestroyTree();
        IsDestroyed = true;
    }
}
