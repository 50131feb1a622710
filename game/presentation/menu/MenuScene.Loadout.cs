namespace Corvanth.Menu;

// The hero's loadout beside the plinth: the two hero skills and the weapon item, each opening its store.
public static partial class MenuScene
{
    /// <summary>Size of a loadout tile, the gap between tiles, and the column's place right of the plinth, pixels.</summary>
    private const float LoadoutTileWidth = 176f;
    private const float LoadoutTileHeight = 140f;
    private const float LoadoutGap = 14f;
    private static readonly Vector2 LoadoutPlace = new(410f, -36f);

    /// <summary>Pixels that the loadout moves out to the right while a store lies over the play box.</summary>
    private const float LoadoutAway = 760f;

    private static void AddLoadout(Widget area, playBoxSC box)
    {
        Widget column = area.Column(LoadoutGap)
            .Sized(LoadoutTileWidth, 3f * LoadoutTileHeight + 2f * LoadoutGap)
            .At(LoadoutPlace.X, LoadoutPlace.Y)
            .Named("Loadout");
        KitButton Tile(string text, Hue hue, Action open) =>
            column.TileButton(text, null, open, hue).Sized(LoadoutTileWidth, LoadoutTileHeight);
        KitButton main = Tile("SKILL 1", Hue.Teal, () => SkillStoreSC.instance.IfExists()?.ShowSkillStore(0));
        KitButton second = Tile("SKILL 2", Hue.Teal, () => SkillStoreSC.instance.IfExists()?.ShowSkillStore(1));
        KitButton item = Tile("ITEM", Hue.Orange, () =>
            CustomWeaponIconSC.instance.IfExists()?.OpenCustomWeaponStore()
        );
        main.Named("MainSkill");
        second.Named("SubSkill");
        item.Named("WeaponItem");
        column.Node.Add(new LoadoutButtons { mainSkill = main, subSkill = second });
        Image padlock = item.Icon(Icons.Lock, 64f).At(Anchor.TopRight, -6f, -6f).Named("ItemLock");
        padlock.IgnoresPointer = true;
        padlock.Active = false;
        Image bolt = item.Icon(Icons.Energy, 52f).At(Anchor.TopLeft, 8f, -6f).Named("ItemLightning");
        bolt.IgnoresPointer = true;
        bolt.Pulses(0.16f, 0.6f);
        bolt.Active = false;
        item.Node.Add(
            new CustomWeaponIconSC
            {
                icon = item,
                lockIcon = padlock,
                effect = bolt,
            }
        );
        box.ListLayout = [.. box.ListLayout, new playBoxSC.LayoutAnim { layout = column, OffsetX = LoadoutAway }];
    }
}

/// <summary>Keeps the skill tiles' pictures on the skills the player has equipped.</summary>
public sealed class LoadoutButtons : Component
{
    public required KitButton mainSkill;
    public required KitButton subSkill;

    protected override void OnUpdate()
    {
        Show(mainSkill, SkillIcon(Record.mainSkill));
        Show(subSkill, SkillIcon(Record.subSkill));
    }

    private static Sprite SkillIcon(SkillType skill) => SkillProperties.Design.Find(skill)?.skillIcon ?? Icons.Plus;

    public static void Show(KitButton tile, Sprite icon)
    {
        if (tile.Icon != icon)
            tile.Icon = icon;
    }
}

/// <summary>
/// The menu's weapon-item tile: the equipped item's picture with a flicker of lightning, or a lock while the player
/// owns no item, in which case it opens nothing.
/// </summary>
public sealed class CustomWeaponIconSC : Component, IOneOfAKind<CustomWeaponIconSC>
{
    public static CustomWeaponIconSC? instance => OneOfAKind<CustomWeaponIconSC>.Current;

    public required KitButton icon;
    public required Widget lockIcon;
    public Widget? effect;

    private static Corvanth.WeaponItems.ItemData itemData => GlobalController.instance.gameSettings.itemDataSetting;

    protected override void OnStart()
    {
        if (Record.listWeaponItems.Count > 0)
            OnEquippedCustomWeapon();
        else
            lockIcon.Active = true;
    }

    /// <summary>Shows what is equipped; a player who has never chosen carries the sword that everyone owns.</summary>
    public void OnEquippedCustomWeapon()
    {
        if (Record.equippedWeaponItem is WeaponItemType.None)
            Record.equippedWeaponItem = WeaponItemType.KnightSword;
        LoadoutButtons.Show(icon, itemData.GetWeaponData(Record.equippedWeaponItem)?.BoxIcon ?? Icons.Plus);
        lockIcon.Active = false;
        effect.IfExists()?.Active = true;
    }

    public void OpenCustomWeaponStore()
    {
        if (!lockIcon.Active)
            CustomWeaponStoreSC.instance.IfExists()?.Open();
    }
}
