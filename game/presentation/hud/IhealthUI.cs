namespace Kettlebrawl.Presentation;

/// <summary>The widgets of the HUD that floats above a fighter.</summary>
public sealed class IhealthUI : Component
{
    /// <summary>Bar looks: the enemy's, the local fighter's and an ally's.</summary>
    public Sprite[] FillSprites = [];

    public Image healthBar = null!;

    /// <summary>The white trail that shows the health just lost.</summary>
    public Image whiteBar = null!;

    /// <summary>Rounds left in the magazine.</summary>
    public Image reloadBar = null!;

    /// <summary>How far the reload has come.</summary>
    public Image whiteReloadBar = null!;

    public Label playerNameTxt = null!;
    public Label healthText = null!;
    public Label energyText = null!;
    public Label gemText = null!;
    public Label killText = null!;

    public Widget reloadedUI = null!;
    public Widget gemHolderUI = null!;
    public Widget energyHolderUI = null!;
    public Widget killHolderUI = null!;

    /// <summary>The name colour of opponents.</summary>
    public Color enemyColor = Palette.Red;

    /// <summary>The widget that everything else sits in; its scale hides and shows the HUD.</summary>
    public Widget root = null!;
}
