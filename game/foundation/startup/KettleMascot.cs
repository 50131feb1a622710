namespace Kettlebrawl.Foundation;

/// <summary>The boxing kettle of the logo: it bobs, rattles its lid and steams.</summary>
public static class KettleMascot
{
    private static readonly Vector2 Spout = new(-232f, 82f);

    /// <summary>Adds it by the middle of its belly; at scale 1 it is about 500 pixels wide.</summary>
    public static Widget Kettle(this Widget parent, float scale = 1f)
    {
        Widget kettle = parent.Box("Kettle").Sized(0f).Bobs(y: 9f * scale, period: 1.1f);
        kettle.Node.LocalScale = new Vector2(scale);
        kettle.Node.Child("Steam", Spout).Add(new ParticleEmitter { style = Steam() });
        kettle.Piece("kettle");
        kettle.Piece("lid", 0f, 104f).Bobs(x: 2f, y: 5f, period: 0.22f);
        kettle.Piece("glove", 172f, -84f).Bobs(x: 16f, y: 4f, period: 0.55f).Node.LocalRotation = 18f;
        kettle.Piece("glove", -118f, -112f).Bobs(x: -8f, y: -6f, period: 0.55f).Node.LocalRotation = 32f;
        return kettle;
    }

    /// <summary>The logo: the word and the kettle beside it, leaning in, about 1400 pixels wide around its middle.</summary>
    public static Widget Logo(this Widget parent)
    {
        Widget logo = parent.Box("Wordmark and kettle").Sized(0f);
        logo.Piece("wordmark", 215f, 0f).Node.LocalRotation = 3f;
        logo.Kettle(0.98f).At(-415f, -35f).Node.LocalRotation = 6f;
        return logo;
    }

    /// <summary>A drawing of the title sheet at its own size, with its pivot on a point.</summary>
    public static Image Piece(this Widget parent, string symbol, float x = 0f, float y = 0f)
    {
        Sprite sprite = Art.Get("title/" + symbol);
        Image piece = parent.Image(sprite).Named(symbol).Sized(sprite.Size.X, sprite.Size.Y);
        piece.Pivot = sprite.Pivot;
        piece.AnchoredPosition = new Vector2(x, y);
        return piece;
    }

    private static ParticleStyle Steam() =>
        new()
        {
            Sprites = [Art.Get("title/steam")],
            Local = true,
            Loop = true,
            Duration = 1f,
            Rate = 7f,
            Lifetime = (0.8f, 1.1f),
            Direction = 122f,
            Spread = 24f,
            Speed = (190f, 250f),
            Drag = 1.2f,
            Gravity = -90f,
            Size = (90f, 130f),
            SizeOverLife = new Curve((0f, 0.3f), (0.6f, 1f), (1f, 0.9f)),
            Rotation = (-25f, 25f),
        };
}
