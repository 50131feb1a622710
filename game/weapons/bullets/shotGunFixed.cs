namespace Kettlebrawl.Weapons;

/// <summary>Keeps a shotgun at the size it is drawn for, whatever scales it.</summary>
public sealed class shotGunFixed : Component
{
    private static readonly Vector2 Size = new(0.7f);

    protected override void OnUpdate() => Node.LocalScale = Size;
}
