namespace Kettlebrawl.Foundation;

/// <summary>
/// The player's record by the short name that the whole game reads it by: a global static using brings
/// <see cref="Record"/> into every file, so that no component need declare it again.
/// </summary>
public static class PlayerRecord
{
    /// <summary>The record of the player on this computer: what they own, have reached and have chosen.</summary>
    public static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;
}
