namespace Kettlebrawl.Foundation;

/// <summary>Every instance that the pool has made of one template.</summary>
internal sealed class PoolShelf(Template template, Node parent, bool willGrow, bool isNetworked, bool isEffect)
{
    private readonly List<Node> instances = [];

    /// <summary>Peers must see its instances, so inside a room they come from the realtime service instead.</summary>
    public bool IsNetworked => isNetworked;

    public int Count => instances.Count;

    /// <summary>An inactive instance without a parent, if there is one.</summary>
    public Node? TakeIdle()
    {
        for (int i = instances.Count - 1; i >= 0; i--)
        {
            Node instance = instances[i];
            if (!instance.Exists())
                instances.RemoveAt(i);
            else if (!instance.ActiveInScene)
                return Detached(instance);
        }
        return null;
    }

    public Node? Grow() => willGrow ? Detached(Make()) : null;

    public void FillTo(int count)
    {
        while (instances.Count < count)
            Make();
    }

    /// <summary>It may be hanging, still switched on, under a fighter that is not; it keeps its own scale.</summary>
    private static Node Detached(Node instance)
    {
        instance.Active = false;
        if (instance.Parent is not null)
            instance.SetParent(null, keepWorldPlace: false);
        return instance;
    }

    private Node Make()
    {
        Node instance = template.Instantiate(parent, static copy => copy.Active = false);
        if (isEffect)
            instance.GetOrAdd<OnDisablePoolerMessage>();
        instance.CreateNow();
        instances.Add(instance);
        return instance;
    }
}
