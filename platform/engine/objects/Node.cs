namespace Kettlebrawl.Engine;

/// <summary>
/// A named object in the tree, with a transform and components. A new node is dormant: nothing on it runs until it
/// joins a scene, so a whole template can be wired first.
/// </summary>
public sealed partial class Node(string name) : IDestroyable
{
    public const string Untagged = "Untagged";

    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Node? parent;

    /// <summary>Whether a carrier holds this node as a whole object of its own; see <see cref="Carry"/>.</summary>
    private bool carried;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = Untagged;

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            for (int i = 0; i < components.Count; i++)
                components[i].OnLayerChanged();
        }
    }

    /// <summary>The scene that holds it, or null while it is dormant.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Setting it keeps the place in the world; null makes the node a root of its scene.</summary>
    public Node? Parent
    {
        get => parent;
        set => SetParent(value, keepWorldPlace: true);
    }

    public Node Root => parent?.Root ?? this;

    /// <summary>
    /// The whole object that this node is part of: the nearest node at or above it that a carrier holds, else the
    /// <see cref="Root"/>. Ask it, not the root, whose limb, bullet or piece a collider is: a fighter that rides a
    /// platform is the platform's child, yet what touches its limbs still finds the fighter.
    /// </summary>
    public Node Owner => carried || parent is null ? this : parent.Owner;

    /// <summary>The children in order. Copy the list before a loop that moves them.</summary>
    public ListView<Node> Children => new(children);

    public ListView<Component> Components => new(components);

    /// <summary>The place among the parent's children; later siblings are drawn over earlier ones on a canvas.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            parent?.NotifyChildrenChanged();
        }
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => parent is null ? Name : $"{parent.Path}/{Name}";

    private List<Node>? Siblings => parent?.children ?? Scene?.RootList;

    /// <summary>Adds an empty child, on this node's layer.</summary>
    public Node Child(string name, Vector2 at = default, bool active = true) =>
        Attach(
            new Node(name)
            {
                LocalPosition = at,
                Layer = Layer,
                Active = active,
            }
        );

    /// <summary>Adopts a node, keeping its local transform, and returns it.</summary>
    public Node Attach(Node child)
    {
        child.SetParent(this, keepWorldPlace: false);
        return child;
    }

    /// <summary>Adds a component and returns it. On an active node it is created and activated at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        ContactsHeard |= component.ContactsHeard;
        component.AttachTo(this);
        component.SyncWithNode();
        return component;
    }

    /// <summary>
    /// Takes a whole object in as a child that goes where this node goes, keeping its place in the world; it stays its
    /// own <see cref="Owner"/> until it is given another parent.
    /// </summary>
    public void Carry(Node passenger)
    {
        passenger.SetParent(this, keepWorldPlace: true);
        passenger.carried = passenger.parent == this;
    }

    public void SetParent(Node? newParent, bool keepWorldPlace)
    {
        if (newParent == parent || IsDestroyed)
            return;
        carried = false;
        if (newParent is not null && newParent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become a child of its own descendant.");

        Pose world = WorldPose;
        Node? oldParent = parent;
        Scene? scene = newParent is null ? Scene : newParent.Scene;
        Siblings?.Remove(this);
        parent = newParent;
        AssignScene(scene);
        Siblings?.Add(this);
        if (keepWorldPlace)
            local = newParent?.WorldPose.ToLocal(world) ?? world;
        MarkMoved();
        Widget?.OnReparented(keepWorldPlace);

        NotifyAncestryChanged();
        RefreshActivity();
        oldParent?.NotifyChildrenChanged();
        newParent?.NotifyChildrenChanged();
    }

    /// <summary>True for the node itself and for anything below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (parent?.IsWithin(ancestor) ?? false);

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (Node child in children)
            child.SetLayerOfTree(layer);
    }

    public override string ToString() => Path;

    /// <summary>Makes the node a root of a scene without waking it.</summary>
    internal void PlaceIn(Scene scene)
    {
        Parent = null;
        Scene?.RootList.Remove(this);
        AssignScene(scene);
        scene.RootList.Add(this);
    }

    private void AssignScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (Node child in children)
            child.AssignScene(scene);
    }

    private void NotifyAncestryChanged()
    {
        if (!ActiveInScene)
            return;
        for (int i = 0; i < components.Count; i++)
            components[i].OnAncestryChanged();
        for (int i = 0; i < children.Count; i++)
            children[i].NotifyAncestryChanged();
    }

    private void NotifyChildrenChanged()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].OnChildrenChanged();
    }
}
