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
        Image picture = detail
            .Image(null)
            .Sized(pictureSize, pictureSize)
            .At(Anchor.Left, 260f - pictureSize / 2f, 0f)
            .Named($"{kind}Picture");
        picture.Bobs();
        Widget text = detail.Column(20f, Anchor.Top).Inset(480f, 50f, 60f, 160f);
        Label name = text.Label("", FontSizes.Heading, Palette.Gold, TextAlign.Left)
            .Sized(1200f, 70f)
            .Named($"{kind}Name");
        Label description = text.Label("", FontSizes.Body, null, TextAlign.Left)
            .Sized(1200f, 200f)
            .Named($"{kind}Description");
        KitButton equipButton = detail
            .Button("EQUIP", equip, Hue.Green, Icons.Check)
            .Sized(380f, 104f)
            .At(Anchor.BottomRight, -40f, 36f)
            .Named($"Equip{kind}");
        return new EquipStorePage(page, row, picture, name, description, equipButton);
    }
}
