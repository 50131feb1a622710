namespace Kettlebrawl.Presentation;

/// <summary>Makes copies of list items ahead of time, and hands out more under the right parent.</summary>
public sealed class UIPooler : Component
{
    public List<UIPoolItem> itemsToPool = [];

    /// <summary>Asks for the copies to be made at once; it clears itself.</summary>
    public bool GenerateSet;

    public void Generate()
    {
        GenerateSet = false;
        foreach (UIPoolItem entry in itemsToPool)
        {
            if (entry.pooledObject is null)
                continue;
            for (int i = 0; i < entry.pooledAmount; i++)
                entry.pooledObject.Instantiate(entry.parent);
        }
    }

    public Node? CreateNewObject(Template template)
    {
        if (itemsToPool.Find(entry => entry.pooledObject == template) is { } entry)
            return template.Instantiate(entry.parent);
        AppDebug.LogError("No " + template.Name + " object in pool. Returning null");
        return null;
    }

    protected override void OnCreated()
    {
        if (GenerateSet)
            Generate();
    }
}

public sealed class UIPoolItem
{
    public Template? pooledObject;
    public int pooledAmount = 5;
    public Node? parent;
}
