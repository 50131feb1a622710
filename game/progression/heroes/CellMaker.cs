namespace CharacterStore;

/// <summary>The hero store's grid of cells.</summary>
// TODO: the cells, and choosing a hero with them.
public sealed class CellMaker : Component
{
    public static CellMaker? maker;

    public Character? shown;

    /// <summary>The cells exist.</summary>
    public bool inited;

    /// <summary>The boards behind the guns of the weapon list, by upgrade tier.</summary>
    public Sprite[] weaponBoxSprites = [];

    public Character? GetCurrentCharacter() => shown;

    /// <summary>Hides the hero and the weapon lists.</summary>
    public void DeactivateAll() { }

    public void ActiveSelectCharacter() { }

    public void ActiveEquippedWeapon(WeaponType type) { }

    /// <summary>Makes the cell's gun the current one of the weapon list.</summary>
    public void OnSelectWeapon(WeaponEquipIconSC cell) { }

    /// <summary>Confirms the hero choice and goes back to the play box.</summary>
    public void SelectHero() => Corvanth.Menu.Menu.Instance.IfExists()?.ShowPlayControls();

    /// <summary>Abandons the hero choice and goes back to the play box.</summary>
    public void BackFromtSelectHero() => Corvanth.Menu.Menu.Instance.IfExists()?.ShowPlayControls();

    protected override void OnCreated() => maker = this;
}
