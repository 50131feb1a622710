namespace Kettlebrawl.Engine;

/// <summary>The known scenes, the loaded ones, and searches across them.</summary>
public static class Scenes
{
    /// <summary>Raised when a scene is wired and none of its callbacks has run yet.</summary>
    public static readonly Signal<Scene> Built = new("sceneBuilt");

    /// <summary>Raised when a scene's objects are created and activated, before any of them starts.</summary>
    public static readonly Signal<Scene> Loaded = new("sceneLoaded");

    public static readonly Signal<Scene> Unloaded = new("sceneUnloaded");

    private static readonly OrderedDictionary<string, Action<Scene>> Builders = [];
    private static readonly List<Scene> Open = [];
    private static readonly List<SceneLoad> PendingLoads = [];
    private static readonly Queue<string> PendingUnloads = [];

    /// <summary>The scene that new roots join.</summary>
    public static Scene Active { get; private set; } = new("");

    /// <summary>The home of nodes that survive scene changes.</summary>
    public static Scene Persistent { get; private set; } = new("");

    /// <summary>The registered names, in the order of registration.</summary>
    public static IEnumerable<string> Names => Builders.Keys;

    public static bool IsLoading => PendingLoads.Count > 0;

    internal static ListView<Scene> Opened => new(Open);

    /// <summary>Names a scene. The builder adds and wires its nodes; none of them runs until it returns.</summary>
    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static bool IsLoaded(string name) => Open.Exists(scene => scene.Name == name);

    /// <summary>Loads a scene at the start of the next frame, in place of the open ones unless additive.</summary>
    public static SceneLoad Load(string name, bool additive = false) => Queue(new(name, additive, gradual: false));

    /// <summary>Loads over a few frames, with a progress to show and an activation that can be held back.</summary>
    public static SceneLoad LoadAsync(string name, bool additive = false) => Queue(new(name, additive, gradual: true));

    /// <summary>Unloads an additive scene at the start of the next frame.</summary>
    public static void Unload(string name) => PendingUnloads.Enqueue(name);

    /// <summary>The first component of a type on an active node of any loaded scene.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (Scene scene in Open)
        foreach (Node root in scene.RootList)
        {
            if ((includeInactive || root.Active) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => Collect<T>([], includeInactive);

    /// <summary>Appends to a list of the caller's, which spares the allocation.</summary>
    public static List<T> Collect<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (Scene scene in Open)
        foreach (Node root in scene.RootList)
        {
            if (includeInactive || root.Active)
                root.CollectInChildren(results, includeInactive);
        }
        return results;
    }

    public static Node? FindNode(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);

    public static List<Node> FindTagged(string tag) => [.. ActiveNodes().Where(node => node.Tag == tag)];

    internal static void ApplyPendingChanges()
    {
        while (PendingUnloads.TryDequeue(out string? name))
        {
            if (Open.Find(OtherThanActive(name)) is { } scene)
                Close(scene);
        }

        for (int i = 0; i < PendingLoads.Count; i++)
        {
            SceneLoad load = PendingLoads[i];
            if (!load.Advance())
                continue;
            PendingLoads.RemoveAt(i);
            Bring(load);
            return;
        }
    }

    internal static void Drop(SceneLoad load)
    {
        PendingLoads.Remove(load);
        load.Finish();
    }

    internal static void Reset()
    {
        Builders.Clear();
        Active = new Scene("");
        Persistent = new Scene("Persistent");
        Open.AddRange([Active, Persistent]);
        Active.Wake();
        Persistent.Wake();
    }

    internal static void UnloadEverything()
    {
        foreach (Scene scene in Open.ToArray())
            scene.Unload();
        Node.FinishDestruction();
        Open.Clear();
        PendingLoads.Clear();
        PendingUnloads.Clear();
    }

    private static Predicate<Scene> OtherThanActive(string name) => scene => scene.Name == name && scene != Active;

    private static IEnumerable<Node> ActiveNodes() =>
        Open.SelectMany(scene => scene.RootList).Where(root => root.Active).SelectMany(root => root.Tree());

    private static SceneLoad Queue(SceneLoad load)
    {
        if (!IsRegistered(load.Name))
            throw new ArgumentException($"There is no scene \"{load.Name}\".");
        PendingLoads.Add(load);
        return load;
    }

    private static void Bring(SceneLoad load)
    {
        var scene = new Scene(load.Name);
        if (!load.Additive)
        {
            DropLoadsReplacedBy(load);
            foreach (Scene old in Open.FindAll(open => open != Persistent))
                Close(old);
            Active = scene;
            Time.MarkSceneLoaded();
        }
        Open.Insert(Open.Count - 1, scene);

        try
        {
            Builders[load.Name](scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, scene);
        }
        Built.Broadcast(scene);
        scene.Wake();
        load.Finish();
        Loaded.Broadcast(scene);
        Callbacks.StartPending();
    }

    /// <summary>Whoever held a load back goes with the old scene, so nobody is left to release it.</summary>
    private static void DropLoadsReplacedBy(SceneLoad arriving)
    {
        foreach (SceneLoad held in PendingLoads.FindAll(load => arriving.Prevails || !load.AllowActivation))
            Drop(held);
    }

    private static void Close(Scene scene)
    {
        scene.Unload();
        Open.Remove(scene);
        Unloaded.Broadcast(scene);
    }
}
