/*
 * Gives other names to saved fields, a few with rules on top. The ref properties return the field
 * itself, so an assignment through one changes the record directly, with no check and no save; the
 * caller saves afterwards. Of the members here, only TimeEnergy saves by itself, when it is read
 * while unset.
 */
namespace Kettlebrawl.Foundation;

public sealed partial class PlayerGlobalSettings
{
    public const int MaxEnergy = 5;

    /// <summary>
    /// Reading also writes the capped value back, so a stored 8 becomes 5 in the field. Setting 7
    /// stores 5 and setting -2 stores 0; TimeEnergy is left alone.
    /// </summary>
    public int Energy
    {
        get => energy = Math.Min(energy, MaxEnergy);
        set => energy = Math.Clamp(value, 0, MaxEnergy);
    }

    /// <summary>When the energy last changed. The first read of an unset time starts it now.</summary>
    public DateTime TimeEnergy
    {
        get
        {
            if (timeEnergy == DateTime.MinValue)
            {
                timeEnergy = Clock.Now;
                // Saved at once, so that a later run reads the same start.
                SaveToDefaultPath();
            }
            return timeEnergy;
        }
        set => timeEnergy = value;
    }

    /// <summary>
    /// False while there is no GlobalController.
    /// </summary>
    public bool NoAds => GlobalController.instance is { noAds: true };

    /// <summary>
    /// Reset leaves the field null; the new list is stored in it, so packs added through this
    /// property stay in the record.
    /// </summary>
    public List<int> OpenedPacks => openedPacks ??= [];

    // Second names of saved fields.
    public ref int Points => ref points;
    public ref int Souls => ref souls;
    public ref int DataVersion => ref dataVersion;
    public ref int ControlsType => ref controlsType;
    public ref bool Sound => ref sound;
    public ref bool Music => ref music;
    public ref bool Vibro => ref vibro;
    public ref bool Gdpr => ref gdpr;
    public ref string? PlayerID => ref playerID;
    /// <summary>
    /// Assigning this does not refresh currentData; LoadSelectedCharacter does that.
    /// </summary>
    public ref HeroType heroType => ref selectedType;
    public ref int TutorialsFinished => ref tutorialsFinished;
    public ref int CustomMenu => ref customMenu;
    public ref int TotalGame => ref totalGame;
    public ref int WinCountForBotPower => ref winCountForBotPower;
    public ref int WinCountForAds => ref winCountForAds;
    public ref int WinCountForStarterPack => ref winCountForStarterPack;
    public ref HashSet<string> LevelsPlays => ref levelsPlays;
    public ref int enteringInMenuCount => ref EnteringInMenuCount;
    public ref DateTime starterPackStart => ref StarterPackStart;
    public ref bool IsStarterShowed => ref isStarterShowed;
    public ref DateTime masterPackStart => ref MasterPackStart;
    public ref bool IsMasterShowed => ref isMasterShowed;
    public ref DateTime FirstPlay => ref firstPlay;
    public ref bool FirstPlayDateSaved => ref firstPlayDateSaved;
    public ref bool showMasterBannerFirstTimeOnGO => ref ShowMasterBannerFirstTimeOnGO;
    public ref bool RateFirstTimeShowed => ref rateFirstTimeShowed;
}
