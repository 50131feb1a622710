namespace CharacterStore;

/// <summary>Builds the skill store: the skills in a row over the chosen skill's picture, name and description.</summary>
public static class SkillStoreTemplate
{
    private const float ItemWidth = 220f;
    private const float ItemHeight = 220f;

    public static SkillStoreSC Build(Widget parent, Node logic)
    {
        SkillStoreSC? store = null;
        Page page = parent.Page("SKILLS", () => store!.Close(), Hue.Teal).Named("SkillStorePage").Hidden();
        ScrollView row = page.Body.Scroll(Axis.Horizontal, 16f).AlongTop(ItemHeight + 16f).Named("SkillRow");
        Image detail = page.Body.Panel("SkillDetail").Inset(top: ItemHeight + 40f);
        Image picture = detail.Image(null).Sized(260f, 260f).At(Anchor.Left, 120f, 0f).Named("SkillPicture");
        picture.Bobs();
        Widget text = detail.Column(20f, Anchor.Top).Inset(480f, 50f, 60f, 160f);
        Label name = text.Label("", FontSizes.Heading, Palette.Gold, TextAlign.Left)
            .Sized(1200f, 70f)
            .Named("SkillName");
        Label description = text.Label("", FontSizes.Body, null, TextAlign.Left)
            .Sized(1200f, 200f)
            .Named("SkillDescription");
        KitButton equip = detail
            .Button("EQUIP", () => store!.EquipSkill(), Hue.Green, Icons.Check)
            .Sized(380f, 104f)
            .At(Anchor.BottomRight, -40f, 36f)
            .Named("EquipSkill");
        store = logic.Add(
            new SkillStoreSC
            {
                page = page,
                item = () => MakeItem(row.Content),
                skillScroll = row,
                skillImage = picture,
                skillNameText = name,
                skillDesText = description,
                equipedBtn = equip,
            }
        );
        return store;
    }

    private static SkillStoreItem MakeItem(Widget container)
    {
        SquashButton press = container.Pressable("Skill").Sized(ItemWidth, ItemHeight);
        press.Image(Skin.Tile(Hue.Teal));
        Image icon = press.Image(null).Inset(40f, 24f, 40f, 70f).Named("SkillIcon");
        Label name = press.Box("NamePlate").AlongBottom(64f).Label("", FontSizes.Small - 8f).Inset(10f, 0f, 10f, 8f);
        Image frame = press.Image(Skin.Frame, Palette.Gold).Inset(-8f).Named("Chosen").Hidden();
        return press.Node.Add(
            new SkillStoreItem
            {
                button = press,
                icon = icon,
                skillName = name,
                frame = frame,
            }
        );
    }
}
