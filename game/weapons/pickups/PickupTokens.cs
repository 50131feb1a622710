namespace Kettlebrawl.Weapons;

/// <summary>The pickup tokens of each kind of item, and a token spawner that drops them.</summary>
public static class PickupTokens
{
    private const float Radius = 1.3f;

    /// <summary>One token for each kind of item, in the order of <see cref="DropObject.ObjectType"/>.</summary>
    public static readonly Template[] ByKind =
    [
        .. Enum.GetValues<DropObject.ObjectType>()
            .Select(kind => new Template($"{kind}Token", root => Assemble(root, kind))),
    ];

    /// <summary>A token spawner of a kind: a networked point that drops a token every so often.</summary>
    public static Node AddSpawner(Node parent, Vector2 at, SpawnItem.DropType kind)
    {
        Node spawner = parent.Child("SpawnItem", at);
        spawner.Add(new NetworkView());
        spawner.Add(new SpawnItem { type = kind, tokens = ByKind });
        return spawner;
    }

    public static void Register()
    {
        foreach (Template token in ByKind)
            Templates.Register(token);
    }

    private static void Assemble(Node root, DropObject.ObjectType kind)
    {
        root.Layer = Layers.DropToken;
        root.Add(
            new Body
            {
                Mass = 0.2f,
                GravityScale = 1f,
                FreezeRotation = true,
            }
        );
        root.Add(new CircleCollider { Radius = Radius, IsTrigger = true });
        Node rest = root.Child("Rest");
        rest.Layer = Layers.Debris;
        rest.Add(new CircleCollider { Radius = Radius * 0.8f, Friction = 1f });
        root.Child("Bubble")
            .Add(new SpriteRenderer { Sprite = Art.Find("guns/fx/token"), SortingLayer = SortingLayer.Items });
        Node icon = root.Child("Icon");
        icon.LocalScale = new Vector2(0.6f);
        SpriteRenderer picture = icon.Add(new SpriteRenderer { SortingLayer = SortingLayer.Items, SortingOrder = 1 });
        root.Add(new DropObject { type = kind, render = picture });
        root.Add(new TokenBob());
    }

    /// <summary>A token floats gently where it lies, so that it reads as something to take.</summary>
    private sealed class TokenBob : Component
    {
        protected override void OnUpdate()
        {
            if (Node.FindChild("Icon") is { } icon)
                icon.LocalPosition = new Vector2(0f, 0.15f * MathF.Sin(Time.Now * 3f));
        }
    }
}
