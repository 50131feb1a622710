namespace Kettlebrawl.Engine;

/// <summary>A set of root nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public ListView<Node> Roots => new(RootList);

    /// <summary>False while its builder runs, so that no callback sees a half-wired scene.</summary>
    public bool IsAwake { get; private set; }

    internal List<Node> RootList { get; } = [];

    /// <summary>Adds an empty root.</summary>
    public Node Add(string name, Vector2 at = default, bool active = true) =>
        Add(new Node(name) { LocalPosition = at, Active = active });

    /// <summary>Makes a node a root of this scene, which wakes it if it was dormant, and returns it.</summary>
    public Node Add(Node node)
    {
        node.PlaceIn(this);
        node.RefreshActivity();
        return node;
    }

    public override string ToString() => Name;

    internal void Wake()
    {
        IsAwake = true;
        Node.RefreshActivity(RootList);
    }

    /// <summary>Deactivates everything before it destroys anything, so that leave-takings still find each other.</summary>
    internal void Unload()
    {
        IsAwake = false;
        Node.RefreshActivity(RootList);
        while (RootList.Count > 0)
        {
            foreach (Node root in RootList.ToArray())
                root.DestroyNow();
        }
    }
}
