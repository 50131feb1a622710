namespace CharacterStore;

/// <summary>The hero store of the menu.</summary>
// TODO: the store's hero list, the hero on show and the unlock and power-up buttons. Until then it offers the
// player's own hero, and the menu shows no button that opens it.
public sealed class StoreCharacters : Component
{
    public CellMaker? maker;

    /// <summary>The hero on show, who plays the next battle.</summary>
    public Character? charObject;

    public playBoxSC? playBox;

    public bool IsStore;

    private bool inited;

    /// <summary>Keeps the battle that the player chose.</summary>
    public void AssignIndex(int index) => PlayerGlobalSettings.Instance.playIndex = index;

    /// <summary>Sets up every hero cell once.</summary>
    public void StoreInitialization()
    {
        if (inited)
            return;
        inited = true;
    }
}
