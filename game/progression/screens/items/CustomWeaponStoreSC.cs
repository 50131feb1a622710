/*
 * Runs the custom-weapon store, keeping apart the item being looked at, in currentItem, and the
 * item carried, in Record.equippedWeaponItem. The row is built once from the item data, at start
 * or on the first opening, through a factory that the screen's builder supplies. A tap goes
 * through SwitchItem, which moves the frame, to SetSelectItem, which refreshes the details. Only
 * EquippedWeapon writes the choice to the record and saves it.
 */
namespace CharacterStore;

/// <summary>
/// The custom-weapon store: every weapon item in a row, the chosen one's name and description, and the button that
/// makes it the item the hero carries.
/// </summary>
public sealed class CustomWeaponStoreSC : Component, IOneOfAKind<CustomWeaponStoreSC>
{
    public static CustomWeaponStoreSC? instance => OneOfAKind<CustomWeaponStoreSC>.Current;

    public required Page page;

    /// <summary>Makes one item in a container.</summary>
    public required Func<Widget, storeItem> item;

    /// <summary>
    /// Items are dealt to these containers in turn, so there must be at least one: the remainder by
    /// a length of zero would throw.
    /// </summary>
    public required Widget[] ListCellTran;
    public required ScrollView weaponScroll;
    public required Label nameText,
        desText;
    public required Image bigIcon;
    public required KitButton equipedBtn;

    /// <summary>The boards behind the items, taken in turn.</summary>
    public Sprite[] weaponBoxSprites =
    [
        Skin.Tile(Hue.Blue),
        Skin.Tile(Hue.Green),
        Skin.Tile(Hue.Purple),
        Skin.Tile(Hue.Gold),
    ];

    public List<storeItem> ListStoreItem = [];
    /// <summary>
    /// The item whose details are shown, which need not be the equipped one. Null until the row is
    /// built, and still null after that if the item data is empty.
    /// </summary>
    public storeItem? currentItem;
    public bool init;

    public ItemData itemData => GlobalController.instance.gameSettings.itemDataSetting;

    /// <summary>
    /// False both when there is no store and when its page is inactive.
    /// </summary>
    public static bool IsOpen => instance.IfExists() is { page.Active: true };

    /// <summary>"KnightSword" reads "Knight Sword".</summary>
    public static string GetWeaponName(WeaponItemType type) =>
        System.Text.RegularExpressions.Regex.Replace(type.ToString(), "(?<!^)([A-Z])", " $1").TrimStart();

    protected override void OnCreated()
    {
        // The record lists items by name, so the enum value goes in as text.
        Record.listWeaponItems.Add(WeaponItemType.KnightSword.ToString());
    }

    protected override void OnStart()
    {
        if (Record.listWeaponItems.Count > 0)
            InitListCustomWeapon();
    }

    public void Open()
    {
        // Comes first so that a first opening has cells to show; later calls return at once. The
        // row then scrolls to the item last looked at, even if another is equipped.
        InitListCustomWeapon();
        page.Open();
        if (currentItem is not null)
            SnapToEquipWeapon(currentItem.type);
    }

    public void Close()
    {
        Audio.PlayOneShotUiMixer(Audio.audioFiles.backButton);
        page.Close();
    }

    public void InitListCustomWeapon()
    {
        if (init)
            return;
        // Set before the work, so a repeated call cannot add the items twice.
        init = true;
        List<ItemData.WeaponData> items = itemData.ListWeaponData;
        for (int i = 0; i < items.Count; i++)
        {
            // With two containers, items 0, 2 and 4 go to the first and 1 and 3 to the second. The
            // boards repeat the same way, so with four of them item 4 gets the first again.
            storeItem made = item(ListCellTran[i % ListCellTran.Length]);
            made.Init(
                itemData.GetWeaponItemType(items[i].type.ToString()),
                weaponBoxSprites[i % weaponBoxSprites.Length],
                items[i].BoxIcon
            );
            // Captures the cell declared inside the loop body, so each button selects its own
            // item.
            made.itemButton.Clicked = () =>
            {
                Audio.PlayOneShotUiMixer(Audio.audioFiles.click);
                SwitchItem(made);
            };
            ListStoreItem.Add(made);
        }
        // Has to follow the loop, because both the search and SwitchItem go through the finished
        // list.
        if (GetEquippedItem() is { } equipped)
        {
            SwitchItem(equipped);
            SnapToEquipWeapon(equipped.type);
        }
    }

    /// <summary>
    /// Falls back to the first item when none matches the record. That item is only shown, not
    /// equipped, so its button still reads EQUIP.
    /// </summary>
    public storeItem? GetEquippedItem() =>
        ListStoreItem.Find(each => each.type == Record.equippedWeaponItem) ?? ListStoreItem.FirstOrDefault();

    public storeItem? GetStoreItem(WeaponItemType type) => ListStoreItem.Find(each => each.type == type);

    public ItemData.WeaponData? GetWeaponData(WeaponItemType type) => itemData.GetWeaponData(type);

    public void SwitchItem(storeItem chosen)
    {
        // Matches by type and visits all the cells, which clears the old frame without having to
        // remember which cell had it.
        foreach (storeItem each in ListStoreItem)
            each.frame.Active = each.type == chosen.type;
        SetSelectItem(chosen);
    }

    public void SetSelectItem(storeItem chosen)
    {
        // Read from the record on each call, so a caller that changes the equipped item must write
        // the record first. Frames are left alone here.
        bool equipped = chosen.type == Record.equippedWeaponItem;
        equipedBtn.Interactable = !equipped;
        equipedBtn.Text = equipped ? "EQUIPPED" : "EQUIP";
        equipedBtn.Hue = equipped ? Hue.Grey : Hue.Green;
        currentItem = chosen;
        nameText.Text = GetWeaponName(chosen.type).ToUpperInvariant();
        desText.Text = GetWeaponData(chosen.type)?.description ?? "";
        bigIcon.Sprite = chosen.icon.Sprite;
        bigIcon.Pop(0.15f);
    }

    /// <summary>The equip button.</summary>
    public void EquippedWeapon()
    {
        if (currentItem is null)
            return;
        // Written before the refresh, so that the button turns to a grey EQUIPPED, and before the
        // save, so that the file holds the new choice.
        Record.equippedWeaponItem = currentItem.type;
        SetSelectItem(currentItem);
        CustomWeaponIconSC.instance.IfExists()?.OnEquippedCustomWeapon();
        Audio.PlayOneShotUiMixer(Audio.audioFiles.addRewardForAchievement);
        Record.SaveToDefaultPath();
    }

    public void SnapToEquipWeapon(WeaponItemType type)
    {
        // A type with no cell leaves the row where it is.
        if (GetStoreItem(type) is { } shown)
            weaponScroll.Reveal(shown.itemButton);
    }
}

/// <summary>One weapon item in the custom-weapon store.</summary>
public sealed class storeItem : Component
{
    public required SquashButton itemButton;
    public required Image icon,
        boxType;
    public required Widget frame;
    public required Label weaponName;

    public WeaponItemType type;

    /// <summary>
    /// Must run before the cell is selected: the store finds cells by this type and copies this
    /// picture to the large icon.
    /// </summary>
    public void Init(WeaponItemType kind, Sprite box, Sprite picture)
    {
        type = kind;
        boxType.Sprite = box;
        icon.Sprite = picture;
        weaponName.Text = CustomWeaponStoreSC.GetWeaponName(kind).ToUpperInvariant();
    }

    /// <summary>
    /// Changes this cell's frame alone; SwitchItem is what keeps the frames of the whole row in
    /// step.
    /// </summary>
    public void SelectItem() => frame.Active = true;

    public void UnSelect() => frame.Active = false;
}
