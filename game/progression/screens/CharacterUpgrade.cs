namespace CharacterStore;

/// <summary>The power-up panel of the hero on show.</summary>
public sealed partial class CharacterUpgrade : Component
{
    public static CharacterUpgrade? instance;

    public Character? character;

    public void SetCurrentCharacter(Character entry) => character = entry;

    public void OnUpdatePowerData(Character entry)
    {
        if (character?.data.characterType == entry.data.characterType)
            SetCurrentCharacter(entry);
    }

    protected override void OnCreated() => instance = this;
}
