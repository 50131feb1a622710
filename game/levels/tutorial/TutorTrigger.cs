namespace Kettlebrawl.Levels;

/// <summary>A zone of the tutorial's course: the player's body entering it runs the step of its index, once.</summary>
public sealed class TutorTrigger : Component
{
    /// <summary>The step this zone starts, 0 to 5 along the course.</summary>
    public int triggerIndex;

    protected override void OnTrigger(Contact contact)
    {
        Node other = contact.Other.Node;
        if (other.Layer != Layers.Body || other.Owner.Get<Player>() is null)
            return;
        GameEvents.EnterTrigger.Broadcast(triggerIndex);
        GameEvents.DisableTrigger.Broadcast(Node);
    }
}
