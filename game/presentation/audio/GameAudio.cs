namespace Kettlebrawl.Presentation;

/// <summary>
/// The game's sound player by the short name that screens play their clicks and cues through: a global static using
/// brings <see cref="Audio"/> into every file. Code that may run before the sound player is made asks
/// <see cref="AudioManager.instance"/> whether it does.
/// </summary>
public static class GameAudio
{
    public static AudioManager Audio => AudioManager.instance;
}
