namespace CharacterStore;

/// <summary>A reward that speeds up the gathering of pass coins.</summary>
public sealed class passCoinItem
{
    public int passRate;
    public int amount;
}
