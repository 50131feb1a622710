namespace Kettlebrawl.Levels;

/// <summary>A set of objects that appear, and another that goes, whenever this object is switched on.</summary>
public sealed class MummyCall : Component
{
    public List<Node> SpawnObject = [];

    /// <summary>Its children appear too.</summary>
    public Node? parent;

    public List<Node> HideObject = [];

    protected override void OnActivated() => ShowHideObject();

    public void ShowHideObject()
    {
        foreach (Node shown in SpawnObject.Where(node => node.Exists()))
            shown.Active = true;
        if (parent.Exists())
        {
            foreach (Node child in parent!.Children)
                child.Active = true;
        }
        foreach (Node hidden in HideObject.Where(node => node.Exists()))
            hidden.Active = false;
    }
}
