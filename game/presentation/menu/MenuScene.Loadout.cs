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
        KitButton item = Tile("ITEM", Hue.Orange, () => CustomWeaponStoreSC.instance.IfExists()?.Open());
        main.Named("MainSkill");
        second.Named("SubSkill");
        item.Named("WeaponItem");
        column.Node.Add(
            new LoadoutButtons
            {
                mainSkill = main,
                subSkill = second,
                weaponItem = item,
            }
        );
        box.ListLayout = [.. box.ListLayout, new playBoxSC.LayoutAnim { layout = column, OffsetX = LoadoutAway }];
    }
}

/// <summary>Keeps the loadout tiles' pictures on what the player has equipped.</summary>
public sealed class LoadoutButtons : Component
{
    public required KitButton mainSkill;
    public required KitButton subSkill;
    public required KitButton weaponItem;

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    protected override void OnUpdate()
    {
        Show(mainSkill, SkillIcon(Record.mainSkill));
        Show(subSkill, SkillIcon(Record.subSkill));
        Show(
            weaponItem,
            GlobalController.instance.gameSettings.itemDataSetting.GetWeaponData(Record.equippedWeaponItem)?.BoxIcon
                ?? Icons.Plus
        );
    }

    private static Sprite SkillIcon(SkillType skill) => SkillProperties.Design.Find(skill)?.skillIcon ?? Icons.Plus;

    private static void Show(KitButton tile, Sprite icon)
    {
        if (tile.Icon != icon)
            tile.Icon = icon;
    }
}
