namespace CharacterStore;

/// <summary>Colours the store's sky after the hero on show, and lets its pattern drift while the store is open.</summary>
public sealed class CharacterBackground : Component
{
    public required Backdrop backdrop;

    /// <summary>The drifting pattern over the sky.</summary>
    public DriftingPattern? deco;

    /// <summary>The sky of each store colour, in <see cref="CharacterStoreData.ColorType"/> order.</summary>
    public Hue[] ListBg = [Hue.Blue, Hue.Gold, Hue.Red, Hue.Purple];

    protected override void OnActivated()
    {
        Listen(GameEvents.OnHeroChange, OnHeroChange);
        if (CellMaker.maker.IfExists()?.GetCurrentCharacter() is { } shown)
            OnHeroChange(shown.data.characterType.ToString());
    }

    public void OnHeroChange(string hero)
    {
        if (!Enum.TryParse(hero, out HeroType type))
            return;
        int colour = (int)CharacterStoreData.Of(type).colorType;
        if (colour < ListBg.Length)
            backdrop.Hue = ListBg[colour];
    }
}

/// <summary>
/// A pattern of faint motifs over a backdrop that drifts slowly down and sways from side to side, endlessly.
/// </summary>
public sealed class DriftingPattern : Graphic
{
    /// <summary>Pixels of one tile of the pattern.</summary>
    private static readonly Vector2 TileSize = new(360f, 360f);

    /// <summary>Pixels a second that the pattern drifts down.</summary>
    public float speed = 28f;

    /// <summary>Pixels either way of the sway, and its seconds there and back.</summary>
    private const float SwayPixels = 18f;
    private const float SwaySeconds = 6f;

    private readonly Sprite tile = Art.Get("ui/deco");

    public DriftingPattern()
    {
        IgnoresPointer = true;
        Color = Color.White.WithAlpha(0.07f);
    }

    protected override void Draw(DrawList list)
    {
        // Kept within one tile, so that it never grows large however long the game runs.
        float decoY = Time.RealNow * speed % TileSize.Y;
        float decoX = SwayPixels * MathF.Sin(Time.RealNow * MathF.Tau / SwaySeconds);
        list.PushClip(Rect);
        list.Tiled(tile, Rect, TileSize, Color, new Vector2(decoX, -decoY));
        list.PopClip();
    }
}

/// <summary>The badge of the shown hero's class, with its name.</summary>
public sealed class CharacterStoreLevel : Component
{
    public required Image badge;
    public required Label className;

    public void SetCharacterLevel(Character entry)
    {
        badge.Sprite = ScoreData.GetClassTypeImage((int)entry.data.type);
        className.Text = UtilitySC.StringTypeToName(entry.data.type.ToString()).ToUpperInvariant();
    }
}
