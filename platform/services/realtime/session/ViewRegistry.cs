namespace Kettlebrawl.Services;

/// <summary>Finds views by id. Scene views count from 1, each actor's spawns have a range, and unshared views are negative.</summary>
internal sealed class ViewRegistry
{
    private const int IdsPerActor = 100_000;

    /// <summary>Above the small negative numbers that callers use to say "no view".</summary>
    private const int FirstUnsharedId = -1000;

    private readonly Dictionary<int, NetworkView> views = [];
    private int nextUnsharedId = FirstUnsharedId;

    public Dictionary<int, NetworkView>.ValueCollection All => views.Values;

    public static int FirstIdOf(int actor) => actor * IdsPerActor + 1;

    public static int SpawnerOf(int id) => id / IdsPerActor;

    public NetworkView? Find(int id) => views.GetValueOrDefault(id).IfExists();

    public int AddUnshared(NetworkView view)
    {
        views[nextUnsharedId] = view;
        return nextUnsharedId--;
    }

    /// <summary>Numbers the views of a tree in their order, which is the same on both peers. Returns the next free id.</summary>
    public int Share(Node root, int firstId, int owner)
    {
        int id = firstId;
        foreach (NetworkView view in root.GetAllInChildren<NetworkView>(includeInactive: true))
        {
            view.Share(id, owner);
            views[id++] = view;
        }
        return id;
    }

    public void ShareScene(Scene scene)
    {
        // A view that was never active is destroyed without a callback.
        foreach ((int id, NetworkView view) in views)
        {
            if (view.IsDestroyed)
                views.Remove(id);
        }

        int nextId = FirstIdOf(NetworkView.RoomOwner);
        foreach (Node root in scene.Roots)
            nextId = Share(root, nextId, NetworkView.RoomOwner);
    }

    public void Remove(int id, NetworkView view)
    {
        if (views.GetValueOrDefault(id) == view)
            views.Remove(id);
    }
}
