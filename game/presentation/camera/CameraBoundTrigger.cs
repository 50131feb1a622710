/*
 * Keeps isInWorld up to date from trigger contacts with bounds colliders, recognised by layer or
 * tag.
 */
namespace Kettlebrawl.Presentation;

/// <summary>Tells whether a monster's trigger is inside the level's bounds.</summary>
public sealed class CameraBoundTrigger : Component
{
    public bool isInWorld;

    protected override void OnTrigger(Contact contact) => See(contact.Other, true);

    /// <summary>
    /// Repeats the enter result, so leaving one of two overlapping bounds is corrected at the next
    /// stay.
    /// </summary>
    protected override void OnTriggerStay(Contact contact) => See(contact.Other, true);

    protected override void OnTriggerEnd(Contact contact) => See(contact.Other, false);

    private void See(Collider other, bool inside)
    {
        if (other.Layer == Layers.IgnoreRaycast || other.Tag == Tags.LevelBounds)
            isInWorld = inside;
    }
}
