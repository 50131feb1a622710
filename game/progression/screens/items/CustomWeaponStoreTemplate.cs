namespace CharacterStore;

/// <summary>Builds the custom-weapon store: the weapon items in a row over the chosen item's name and description.</summary>
public static class CustomWeaponStoreTemplate
{
    private const float ItemWidth = 240f;
    private const float ItemHeight = 230f;

    public static CustomWeaponStoreSC Build(Widget parent, Node logic)
    {
        CustomWeaponStoreSC? store = null;
        Page page = parent.Page("WEAPON ITEMS", () => store!.Close(), Hue.Orange).Named("ItemStorePage").Hidden();
        ScrollView row = page.Body.Scroll(Axis.Horizontal, 16f).AlongTop(ItemHeight + 16f).Named("ItemRow");
        Image detail = page.Body.Panel("ItemDetail").Inset(top: ItemHeight + 40f);
        Image picture = detail.Image(null).Sized(300f, 300f).At(Anchor.Left, 110f, 0f).Named("ItemPicture");
        picture.Bobs();
        Widget text = detail.Column(20f, Anchor.Top).Inset(480f, 50f, 60f, 160f);
        Label name = text.Label("", FontSizes.Heading, Palette.Gold, TextAlign.Left)
            .Sized(1200f, 70f)
            .Named("ItemName");
        Label description = text.Label("", FontSizes.Body, null, TextAlign.Left)
            .Sized(1200f, 200f)
            .Named("ItemDescription");
        KitButton equip = detail
            .Button("EQUIP", () => store!.EquippedWeapon(), Hue.Green, Icons.Check)
            .Sized(380f, 104f)
            .At(Anchor.BottomRight, -40f, 36f)
            .Named("EquipItem");
        store = logic.Add(
            new CustomWeaponStoreSC
            {
                page = page,
                item = MakeItem,
                ListCellTran = [row.Content],
                weaponScroll = row,
                nameText = name,
                desText = description,
                bigIcon = picture,
                equipedBtn = equip,
            }
        );
        return store;
    }

    private static storeItem MakeItem(Widget container)
    {
        SquashButton press = container.Pressable("Item").Sized(ItemWidth, ItemHeight);
        Image box = press.Image(Skin.Tile(Hue.Blue)).Named("Box");
        Image icon = press.Image(null).Inset(40f, 20f, 40f, 66f).Named("ItemIcon");
        Label name = press.Box("NamePlate").AlongBottom(62f).Label("", FontSizes.Small - 8f).Inset(10f, 0f, 10f, 8f);
        Image frame = press.Image(Skin.Frame, Palette.Gold).Inset(-8f).Named("Chosen").Hidden();
        return press.Node.Add(
            new storeItem
            {
                itemButton = press,
                icon = icon,
                boxType = box,
                frame = frame,
                weaponName = name,
            }
        );
    }
}
