namespace CharacterStore;

public sealed partial class Character
{
    private bool playing;

    /// <summary>
    /// Starts the battle of the player's chosen kind, once: the arcade menu, a friend's room, or else a battle through
    /// the loading scene. The index is the caller's, and the record's choice is the one that counts.
    /// </summary>
    public void PlayGame(int index)
    {
        if (playing)
            return;
        playing = true;
        int playIndex = PlayerGlobalSettings.Instance.playIndex;
        if (playIndex == (int)EventModeData.PlayMode.Arcade)
        {
            AudioManager.instance.MenuAndSettingsButtonAudio();
            FadeTo(UtilitySC.ArcadeMenu);
        }
        else if (playIndex == (int)EventModeData.PlayMode.FriendVS)
            FadeTo(UtilitySC.FriendScene);
        else
        {
            AudioManager.instance.PlayButtonPlaySound();
            LevelManager.LoadGame(playIndex);
        }
    }

    private static void FadeTo(string scene)
    {
        if (Scenes.Find<FaderToLevel>() is { } fader)
            fader.FadeToLevel(scene);
        else
            Scenes.LoadAsync(scene);
    }
}
