/*
 * Joins a page from EquipStorePage.Build to a new SkillStoreSC on the logic node. The page
 * supplies the widgets and calls the store's Close and EquipSkill; the store calls MakeItem
 * through its item factory to fill the row.
 */
namespace CharacterStore;

/// <summary>Builds the skill store: the skills in a row over the chosen skill's picture, name and description.</summary>
public static class SkillStoreTemplate
{
    private const float ItemWidth = 220f;
    private const float ItemHeight = 220f;

    public static SkillStoreSC Build(Widget parent, Node logic)
    {
        // The lambdas below read this variable when they run, so logic.Add must have assigned it
        // before the page calls either one.
        SkillStoreSC? store = null;
        EquipStorePage shown = EquipStorePage.Build(
            parent,
            "SKILLS",
            Hue.Teal,
            "Skill",
            ItemHeight,
            260f,
            () => store!.Close(),
            () => store!.EquipSkill()
        );
        // The store's factory takes no argument, so the lambda fixes the row's content as the
        // parent of the cells.
        store = logic.Add(
            new SkillStoreSC
            {
                page = shown.Page,
                item = () => MakeItem(shown.Row.Content),
                skillScroll = shown.Row,
                skillImage = shown.Picture,
                skillNameText = shown.Name,
                skillDesText = shown.Description,
                equipedBtn = shown.Equip,
            }
        );
        return store;
    }

    private static SkillStoreItem MakeItem(Widget container)
    {
        SquashButton press = container.Pressable("Skill").Sized(ItemWidth, ItemHeight);
        press.Image(Skin.Tile(Hue.Teal));
        // The 70 inset leaves 6 between the picture and the 64 high name plate.
        Image icon = press.Image(null).Inset(40f, 24f, 40f, 70f).Named("SkillIcon");
        Label name = press.Box("NamePlate").AlongBottom(64f).Label("", FontSizes.Small - 8f).Inset(10f, 0f, 10f, 8f);
        Image frame = press.ChosenFrame();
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
