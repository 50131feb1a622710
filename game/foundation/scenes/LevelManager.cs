namespace Managers;

/// <summary>Hears the index of the battle that is being loaded.</summary>
public delegate void OnPlayGame(int index);

/// <summary>Takes the game to the loading scene, from which the launcher starts the chosen battle.</summary>
public sealed class LevelManager : Component
{
    private const float SecondsBeforeLoad = 0.1f;

    /// <summary>Hears of an arcade level or a bot duel once the loading scene is in.</summary>
    public static OnPlayGame? onPlayGame;

    public static bool isLoadFromMenu;

    /// <summary>Whether Escape may still cancel the load.</summary>
    private bool isLoading;
    private SceneLoad? load;

    public static void LoadGame(int index) => LoadGameWithFader(index, canBackspace: true);

    public static void LoadGameWithFader(int index, bool canBackspace)
    {
        LevelManager loader = Scenes.Persistent.Add(nameof(LevelManager)).Add(new LevelManager());
        loader.Run(loader.InnerLoad(index, canBackspace));
        isLoadFromMenu = true;
    }

    public static void LoadMenu() => Scenes.LoadAsync(UtilitySC.MenuScene);

    public void Cancel(bool useLoadScene)
    {
        StopSequences();
        load?.Cancel();
        if (useLoadScene)
            LoadMenu();
        End();
    }

    protected override void OnUpdate()
    {
        if (
            isLoading
            && Input.Pressed(Key.Escape)
            && PlayerGlobalSettings.Instance.customMenu > Onboarding.LastResetStage
        )
            Cancel(useLoadScene: true);
    }

    private IEnumerable<Wait> InnerLoad(int index, bool canBackspace)
    {
        isLoading = canBackspace;
        yield return Wait.Seconds(SecondsBeforeLoad);

        PlayerGlobalSettings player = PlayerGlobalSettings.Instance;
        GA.Event("start_game", index, player.selectedType);
        load = Scenes.LoadAsync(UtilitySC.LoadScene);
        while (!load.IsDone)
            yield return Wait.Frame;

        End();
        if (player.playIndex <= (int)EventModeData.PlayMode.FaceToFace)
            onPlayGame?.Invoke(index);
    }

    private void End()
    {
        isLoading = false;
        Node.Destroy();
    }
}
