/*
 * Lays out the page through EquipStorePage.Build, then adds a CustomWeaponStoreSC to the logic
 * node and hands it the page's widgets. The store also receives MakeItem as a factory, so cells
 * are made when it is called, not here. The page's two callbacks lead back to the store's Close
 * and EquippedWeapon.
 */
namespace CharacterStore;

/// <summary>Builds the custom-weapon store: the weapon items in a row over the chosen item's name and description.</summary>
public static class CustomWeaponStoreTemplate
{
    private const float ItemWidth = 240f;
    private const float ItemHeight = 230f;

    public static CustomWeaponStoreSC Build(Widget parent, Node logic)
    {
        // Declared before the page because both lambdas capture the variable, not its value. They
        // work only once logic.Add has filled it, so neither may run during the page's Build.
        CustomWeaponStoreSC? store = null;
        EquipStorePage shown = EquipStorePage.Build(
            parent,
            "WEAPON ITEMS",
            Hue.Orange,
            "Item",
            ItemHeight,
            300f,
            () => store!.Close(),
            () => store!.EquippedWeapon()
        );
        store = logic.Add(
            new CustomWeaponStoreSC
            {
                page = shown.Page,
                item = MakeItem,
                ListCellTran = [shown.Row.Content],
                weaponScroll = shown.Row,
                nameText = shown.Name,
                desText = shown.Description,
                bigIcon = shown.Picture,
                equipedBtn = shown.Equip,
            }
        );
        return store;
    }

    private static storeItem MakeItem(Widget container)
    {
        SquashButton press = container.Pressable("Item").Sized(ItemWidth, ItemHeight);
        Image box = press.Image(Skin.Tile(Hue.Blue)).Named("Box");
        // The 66 inset keeps the picture 4 clear of the 62 high name plate.
        Image icon = press.Image(null).Inset(40f, 20f, 40f, 66f).Named("ItemIcon");
        Label name = press.Box("NamePlate").AlongBottom(62f).Label("", FontSizes.Small - 8f).Inset(10f, 0f, 10f, 8f);
        Image frame = press.ChosenFrame();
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
