using System.Diagnostics.CodeAnalysis;

namespace Kettlebrawl.Engine;

// Searches are depth-first, self first, in child order, and skip switched-off descendants unless asked.
public sealed partial class Node
{
    /// <summary>The first component of a type or interface on this node, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
                return match;
        }
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    /// <summary>The first component of a type on this node, or a new one added to it when it has none.</summary>
    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add(new T());

    /// <summary>A component that the node's template guarantees.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest one on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? parent?.GetInParents<T>();

    /// <summary>The first one on this node or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (Node child in children)
        {
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => CollectInChildren<T>([], includeInactive);

    /// <summary>Appends to a list of the caller's, which spares the allocation.</summary>
    public List<T> CollectInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                results.Add(match);
        }
        foreach (Node child in children)
        {
            if (includeInactive || child.Active)
                child.CollectInChildren(results, includeInactive);
        }
        return results;
    }

    /// <summary>The direct child of that name, active or not.</summary>
    public Node? FindChild(string name)
    {
        foreach (Node child in children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>The first node of that name at or below this one.</summary>
    public Node? Find(string name, bool includeInactive = false) =>
        Tree(includeInactive).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and everything below it.</summary>
    public List<Node> Tree(bool includeInactive = false) => CollectTree([], includeInactive);

    private List<Node> CollectTree(List<Node> results, bool includeInactive)
    {
        results.Add(this);
        foreach (Node child in children)
        {
            if (includeInactive || child.Active)
                child.CollectTree(results, includeInactive);
        }
        return results;
    }
}
