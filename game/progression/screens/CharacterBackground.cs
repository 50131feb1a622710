namespace CharacterStore;

/// <summary>Colours the store's sky after the hero on show.</summary>
public sealed class CharacterBackground : Component
{
    public required Backdrop backdrop;

    /// <summary>The sky of each store colour, in <see cref="CharacterStoreData.ColorType"/> order.</summary>
    public Hue[] ListBg = [Hue.Blue, Hue.Gold, Hue.Red, Hue.Purple];

    protected override void OnActivated()
    {
        Listen(GameEvents.OnHeroChange, OnHeroChange);
        if (CellMaker.maker.IfExists()?.GetCurrentCharacter() is { } shown)
            OnHeroChange(shown.data.characterType.ToString());
    }

    public void OnHeroChange(string hero)
    {
        if (!Enum.TryParse(hero, out HeroType type))
            return;
        int colour = (int)CharacterStoreData.Of(type).colorType;
        if (colour < ListBg.Length)
            backdrop.Hue = ListBg[colour];
    }
}

/// <summary>The badge of the shown hero's class, with its name.</summary>
public sealed class CharacterStoreLevel : Component
{
    public required Image badge;
    public required Label className;

    public void SetCharacterLevel(Character entry)
    {
        badge.Sprite = ScoreData.GetClassTypeImage((int)entry.data.type);
        className.Text = UtilitySC.StringTypeToName(entry.data.type.ToString()).ToUpperInvariant();
    }
}
