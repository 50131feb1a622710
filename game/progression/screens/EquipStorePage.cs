namespace CharacterStore;

/// <summary>
/// The page that the skill and item stores share: a row of choices along the top over the chosen one's bobbing
/// picture, its name and description, and an equip button.
/// </summary>
public readonly record struct EquipStorePage(
    Page Page,
    ScrollView Row,
    Image Picture,
    Label Name,
    Label Description,
    KitButton Equip
)
{
    /// <summary>Pixels of the tile that the chosen one's picture bobs on.</summary>
    private const float StageSide = 420f;

    /// <summary>Pixels of the name and description beside the picture, and of the description's height.</summary>
    private const float TextWidth = 1200f;

    private const float DescriptionHeight = 116f;

    /// <summary>Builds the page hidden; its nodes are named after <paramref name="kind"/> ("ItemRow", "EquipItem").</summary>
    public static EquipStorePage Build(
        Widget parent,
        string title,
        Hue hue,
        string kind,
        float rowHeight,
        float pictureSize,
        Action close,
        Action equip
    )
    {
        Page page = parent.Page(title, close, hue).Named($"{kind}StorePage").Hidden();
        ScrollView row = page.Body.Scroll(Axis.Horizontal, 16f).AlongTop(rowHeight + 16f).Named($"{kind}Row");
        Image detail = page.Body.Panel($"{kind}Detail").Inset(top: rowHeight + 40f);
        // The chosen one bobs on a tile of the page's colour; its name and what it does stand beside it.
        Image stage = detail.Tile(hue).Sized(StageSide).At(Anchor.Left, 48f, 0f).Named($"{kind}Stage");
        stage.Image(Skin.Disc, Color.White.WithAlpha(0.24f)).Inset(30f);
        Image picture = stage.Image(null).Sized(pictureSize, pictureSize).Named($"{kind}Picture");
        picture.Bobs();
        // The name, what it does and the button stand together, level with the picture.
        Widget text = detail.Column(28f, Anchor.Left).Inset(StageSide + 100f, 40f, 60f, 40f);
        Label name = text.Label("", FontSizes.Title, Palette.Gold, TextAlign.Left)
            .Sized(TextWidth, 84f)
            .Named($"{kind}Name");
        // Two lines at most: every description is a sentence.
        Label description = text.Well()
            .Sized(TextWidth, DescriptionHeight)
            .Label("", FontSizes.Body, null, TextAlign.Left)
            .Inset(36f, 14f, 36f, 14f)
            .Named($"{kind}Description");
        KitButton equipButton = text.Button("EQUIP", equip, Hue.Green, Icons.Check)
            .Sized(380f, 104f)
            .Named($"Equip{kind}");
        return new EquipStorePage(page, row, picture, name, description, equipButton);
    }
}
