namespace Kettlebrawl.Levels;

/// <summary>
/// Carries what stands on it by taking it in as a child, and lets it go to the top of the scene when it steps off.
/// A fighter rides whole: its root is taken in, never a single limb, and it is let go only once none of its limbs
/// touches the platform any more.
/// </summary>
public sealed class MovingPlatform : Component
{
    private readonly Dictionary<Node, int> touching = [];

    protected override void OnContact(Contact contact)
    {
        Node other = contact.Other.Node;
        if (FighterOf(other) is { } fighter)
        {
            touching[fighter] = touching.GetValueOrDefault(fighter) + 1;
            if (fighter.Parent != Node)
                fighter.SetParent(Node, keepWorldPlace: true);
            return;
        }
        if (other.Parent == Node)
            return;
        if (other.Parent is { } holder && holder.Parent != Node)
            holder.SetParent(Node, keepWorldPlace: true);
        else
            other.SetParent(Node, keepWorldPlace: true);
    }

    protected override void OnContactEnd(Contact contact)
    {
        Node other = contact.Other.Node;
        if (FighterOf(other) is { } fighter)
        {
            int left = touching.GetValueOrDefault(fighter) - 1;
            if (left > 0)
            {
                touching[fighter] = left;
                return;
            }
            touching.Remove(fighter);
            if (fighter.Exists() && fighter.Parent == Node)
                fighter.SetParent(null, keepWorldPlace: true);
            return;
        }
        if (!other.ActiveInScene)
            return;
        if (other.Parent == Node)
            other.SetParent(null, keepWorldPlace: true);
        else if (other.Parent is { } holder && holder.Parent == Node)
            holder.SetParent(null, keepWorldPlace: true);
    }

    protected override void OnDeactivated()
    {
        foreach (Node fighter in touching.Keys.Where(fighter => fighter.Exists() && fighter.Parent == Node))
            fighter.SetParent(null, keepWorldPlace: true);
        touching.Clear();
    }

    /// <summary>The fighter that a touching limb belongs to, found by the combat identity on its root.</summary>
    private static Node? FighterOf(Node limb) => limb.Root.Get<Target>() is { } target ? target.Node : null;
}
