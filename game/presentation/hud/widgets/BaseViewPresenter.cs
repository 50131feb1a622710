namespace Kettlebrawl.Presentation;

/// <summary>The base of the results screen: an anchor object that outlives scenes.</summary>
public class BaseViewPresenter : Component
{
    public const string AnchorName = "Anchor";

    public virtual void DropAnchor()
    {
        if (!IsAnchorExists())
            new Node(AnchorName).Persist();
    }

    public virtual bool IsAnchorExists() =>
        Scenes.Persistent.Roots.Any(root => root.Name == AnchorName) || Scenes.FindNode(AnchorName) is not null;
}
