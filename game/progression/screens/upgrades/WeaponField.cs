namespace Corvanth.Upgrades;

/// <summary>
/// One row of a gun's upgrade fields, as the hero store's gun page and the upgrades screen show it: the field's
/// picture, its name over a bar of how far it goes, and its amount.
/// </summary>
public sealed record WeaponField(Widget row, Image image, Label amount, Label desc, Bar bar)
{
    /// <summary>Adds a row of a size; its parts are laid out in proportion to its height.</summary>
    public static WeaponField Add(Widget parent, float width, float height)
    {
        float pad = height * 0.2f;
        float textX = height * 1.1f;
        float textHeight = height * 0.4f;
        float top = -height * 0.08f;
        float descWidth = width * 0.5f;
        Widget row = parent.Box("Field").Sized(width, height);
        row.Well();
        Image image = row.Icon(null, height * 0.7f).At(Anchor.Left, pad, 0f);
        Label desc = row.Label("", FontSizes.Small - 4f, null, TextAlign.Left)
            .Sized(descWidth, textHeight)
            .At(Anchor.TopLeft, textX, top);
        Label amount = row.Label("", FontSizes.Small, Palette.Gold, TextAlign.Right)
            .Sized(width - textX - descWidth - pad, textHeight)
            .At(Anchor.TopRight, -pad, top);
        Bar bar = row.Bar(Hue.Green)
            .Sized(width - textX - height * 0.3f, height / 3f)
            .At(Anchor.BottomLeft, textX, height * 0.1f);
        return new WeaponField(row, image, amount, desc, bar);
    }

    /// <summary>
    /// Shows the gun's field at this row in a tier, or in its first tier once all three are done, and gives it; hides
    /// the row and gives none where the gun has no field.
    /// </summary>
    public WeaponUpgradeField? Show(WeaponUpgradeSetting setting, int tier, int index)
    {
        IReadOnlyList<UpgradeFieldData<WeaponUpgradeField>> first = setting.tier1.fields;
        IReadOnlyList<UpgradeFieldData<WeaponUpgradeField>> current = setting.Tier(tier).fields;
        row.Active = index < first.Count;
        if (index >= first.Count)
            return null;
        WeaponUpgradeField kind = tier < 3 && index < current.Count ? current[index].field : first[index].field;
        image.Sprite = UpgradeSettings.Design.GetTypeImage(kind);
        desc.Text = (UpgradeSettings.Design.GetTypeDesc(kind) ?? "").ToUpperInvariant();
        return kind;
    }
}
