namespace Corvanth.WeaponItems;

/// <summary>Dresses a released copy of a fighter in the wielder's own body-part sprites.</summary>
public sealed class SetBodyParts : Component
{
    /// <summary>The template's own body; found by name when left empty.</summary>
    public Node? body;

    protected override void OnCreated() => body ??= Node.FindChild("body");

    /// <summary>
    /// Every part of this body takes the sprite of the wielder's part of the same name. Parts are named with their
    /// bone, since a hero's sprites sit on children of its bones that all share one name.
    /// </summary>
    public void SetBody(Node wielderBody)
    {
        if (body is null)
            return;
        foreach (Node part in body.Tree(includeInactive: true))
        {
            if (part.Get<SpriteRenderer>() is not { } look || part.Parent is not { } bone)
                continue;
            Node? wielderBone = wielderBody.Find(bone.Name, includeInactive: true);
            if (wielderBone?.FindChild(part.Name)?.Get<SpriteRenderer>() is { Sprite: { } sprite })
                look.Sprite = sprite;
        }
    }
}
