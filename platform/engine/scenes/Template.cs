namespace Kettlebrawl.Engine;

/// <summary>A recipe for a tree of nodes. Each copy is fully wired before any of its callbacks runs.</summary>
/// <param name="name">The root's name; a copy made at run time adds "(Clone)".</param>
/// <param name="assemble">Adds components and children to a dormant root.</param>
public sealed class Template(string name, Action<Node> assemble)
{
    public const string CloneSuffix = "(Clone)";

    public string Name => name;

    /// <summary>A copy that never wakes, for reading the template's own values. Do not change it.</summary>
    public Node Prototype => field ??= Build();

    /// <summary>A dormant copy under the template's name, to wire into a scene or another template.</summary>
    public Node Build()
    {
        var root = new Node(name);
        assemble(root);
        return root;
    }

    /// <summary>A live copy at a place in the world.</summary>
    /// <param name="prepare">Runs on the copy before it wakes.</param>
    public Node Instantiate(Vector2 position, float rotation = 0f, Node? parent = null, Action<Node>? prepare = null)
    {
        Node copy = BuildClone();
        var place = new Pose(position, rotation, Vector2.One);
        copy.LocalPose = (parent?.WorldPose.ToLocal(place) ?? place) with { Scale = copy.LocalScale };
        return Wake(copy, parent, prepare);
    }

    /// <summary>A live copy with the template's own local transform, under a parent or as a root.</summary>
    /// <param name="prepare">Runs on the copy before it wakes.</param>
    public Node Instantiate(Node? parent = null, Action<Node>? prepare = null) => Wake(BuildClone(), parent, prepare);

    public override string ToString() => name;

    private static Node Wake(Node copy, Node? parent, Action<Node>? prepare)
    {
        prepare?.Invoke(copy);
        return parent?.Attach(copy) ?? Scenes.Active.Add(copy);
    }

    private Node BuildClone()
    {
        Node copy = Build();
        copy.Name += CloneSuffix;
        return copy;
    }
}
