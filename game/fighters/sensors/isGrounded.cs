namespace Person;

/// <summary>A plain ground trigger for arcade monsters and jump points: it stands on what a monster may stand on.</summary>
public sealed class isGrounded : Component
{
    public bool isGround;

    private static bool Counts(Collider other) =>
        other.Layer is Layers.Ground or Layers.Platform or Layers.Teleport || other.IsObstacle;

    private static bool InArcade => PlayerGlobalSettings.Instance.playIndex == 0;

    protected override void OnTrigger(Contact contact) => Touch(contact.Other);

    protected override void OnTriggerStay(Contact contact) => Touch(contact.Other);

    private void Touch(Collider other)
    {
        if (InArcade && Counts(other))
            isGround = true;
    }

    protected override void OnTriggerEnd(Contact contact)
    {
        if (InArcade && contact.Other.Exists() && Counts(contact.Other))
            isGround = false;
    }
}
