namespace ArtificialIntelligence.Data;

/// <summary>Keeps the stored difficulty record, which turns normal once the player has met enough bots.</summary>
public sealed class BotAssetManager
{
    public const string RecordName = "AIEasy";

    /// <summary>Bot commanders after which bots play at the normal difficulty.</summary>
    public const int GamesForNormal = 20;

    private static string Folder => PathManager.persistentDataPath + "/";

    public AIEasy asset = Template;

    /// <summary>Bots have met the player often enough to play at the normal difficulty, for good.</summary>
    public bool PlaysNormal => asset.gameWithBotPlayed >= GamesForNormal;

    private static AIEasy Template => GameData.Load<AIEasy>(AIEasy.TemplateFile).Copy();

    /// <summary>Reads the stored record, or stores the shipped values as the first one.</summary>
    public void InitializeAsset()
    {
        if (LoadManager.KeyExists(Folder + RecordName))
            Load();
        else
            Save();
    }

    public void Save()
    {
        asset = asset.Copy();
        LoadManager.SaveBinary(asset, RecordName, Folder);
    }

    /// <summary>A record that cannot be read leaves the shipped values, so that no blank record is saved later.</summary>
    public void Load() => asset = LoadManager.LoadBinary(Template, RecordName, Folder);

    public void SaveGame()
    {
        asset.gameWithBotPlayed++;
        Save();
    }

    public void SetNormalSettings()
    {
        asset.targetShootingOffset = 0f;
        asset.aimRateInSeconds = 0f;
        asset.meleePunchRate = 0f;
        asset.checkForBetterGun = asset.checkForShields = asset.checkForBoost = asset.checkForFirstAidKit = true;
        asset.canAttackMelee = true;
        Save();
    }
}
