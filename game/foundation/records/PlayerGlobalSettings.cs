namespace Kettlebrawl.Foundation;

// TODO: the rest of the player's record, and its loading and saving.
/// <summary>The player's whole state.</summary>
public sealed class PlayerGlobalSettings
{
    public bool sound = true;
    public bool music = true;
    public int playIndex = 1;
    public ArcadeLevel playArcadeLevel = new();

    public static PlayerGlobalSettings Instance
    {
        get => field ??= new();
        set;
    }

    /// <summary>A level of the arcade and a scene within it.</summary>
    public sealed class ArcadeLevel
    {
        public int Key;
        public int Value;
    }
}
