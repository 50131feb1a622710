namespace CharacterStore;

/// <summary>
/// The power-up panel of the hero on show: its stats, power and power points, and the step to the next power for
/// coins once enough power points are in.
/// </summary>
public sealed partial class CharacterUpgrade : Component, IOneOfAKind<CharacterUpgrade>
{
    public const string MorePointsNote = "Collect more power points to enhance this warrior";

    /// <summary>Seconds from the payment until another power-up is taken.</summary>
    private const float UpgradeLock = 0.3f;

    /// <summary>Seconds that the power-up burst stays after that.</summary>
    private const float BurstSeconds = 0.7f;

    /// <summary>The bar of power points while short of the next step, and once there.</summary>
    private static readonly Color Short = new(1f, 0.92156863f, 0.015686275f);
    private static readonly Color Ready = new(0f, 1f, 0f);

    public static CharacterUpgrade? instance => OneOfAKind<CharacterUpgrade>.Current;

    public required PowerUpView view;

    /// <summary>The panel's slide.</summary>
    public StoreAnimationHandler? handler;

    public Character? character;

    /// <summary>The stats strip of the hero on show.</summary>
    public ClassInfo currentInfo => view.currentInfo;

    /// <summary>A power-up is playing.</summary>
    public bool upgrade;

    private static CoinsHandler? Coins => BigShopSC.instance.IfExists()?.coinshandler ?? Scenes.Find<CoinsHandler>();

    public static int PriceOf(CharacterObject record) => ScoreData.GetPowerCoin(record.power + 1);

    public static int NeedOf(CharacterObject record) => ScoreData.GetPowerPoint(record.power + 1);

    protected override void OnStart() => Run(ShowFirst());

    public void SetCurrentCharacter(Character entry)
    {
        character = entry;
        if (UtilitySC.isMenu)
            SetCurrentUpgradeState();
    }

    public void OnUpdatePowerData(Character entry)
    {
        if (character?.data.characterType == entry.data.characterType)
            SetCurrentCharacter(entry);
    }

    public void SetCurrentUpgradeState()
    {
        if (character is null)
            return;
        view.ShowStats(character.data);
        SetPriceButton();
        CheckPowerUpStat();
    }

    public void SetPriceButton()
    {
        if (character?.data is not { } record)
            return;
        int need = NeedOf(record);
        bool maxed = record.IsMaxPower();
        bool enough = record.powerPoint >= need;
        view.powerText.Text = $"POWER {record.power}";
        view.fillPoint.Value =
            maxed ? 1f
            : need > 0 ? Math.Min(1f, (float)record.powerPoint / need)
            : 1f;
        view.powerPointText.Text =
            maxed ? ScoreData.GetPowerPoint(CharacterObject.MaxPower).ToString()
            : need > 0 ? $"{record.powerPoint}/{need}"
            : record.powerPoint.ToString();
        view.fillPoint.Level.Color = maxed || enough ? Ready : Short;
        view.goldPricePowerText.Text = Amounts.Format(PriceOf(record));
        view.goldPricePowerBoardText.Text = Amounts.Format(PriceOf(record));
        view.fillPointEffect.Active = view.powerButtonEffect.Active = enough && !maxed;
        view.powerButton.Interactable = view.powerBoardButton.Interactable = record.isUnlocked && !upgrade;
        view.powerButtonHolder.Active = record.isUnlocked && !maxed;
        view.MaxUpgradeNote.Active = maxed;
    }

    public bool CheckCanPowerUp() =>
        character?.data is { } record && record.CanPowerUp() && Record.points >= PriceOf(record);

    public void CheckPowerUpStat()
    {
        if (character?.data is not { } record)
            return;
        bool can = CheckCanPowerUp();
        view.ShowPreview(record, can);
        // A note from an earlier press would say the opposite of the panel.
        if (can)
            GlobalController.instance.IfExists()?.HideLogUI(MorePointsNote);
    }

    /// <summary>The button on the panel: the board with what the step gives, once the step can be paid.</summary>
    public void OpenStatUI(bool powerUp)
    {
        if (character?.data is not { } record)
            return;
        if (powerUp)
        {
            if (Record.points < PriceOf(record))
            {
                Audio.NoCoins();
                BigShopSC.instance.IfExists()?.OpenShopToGold();
                return;
            }
            if (!record.CanPowerUp())
            {
                Audio.PlayNoPointAudio();
                GlobalController.instance.ShowLogUI(MorePointsNote);
                return;
            }
        }
        Audio.PlayOneShotUiMixer(CheckCanPowerUp() ? Audio.audioFiles.powerPointReady : Audio.audioFiles.click);
        CheckPowerUpStat();
        view.PowerBoardUI.Open();
    }

    public void CloseStatUI(bool sound)
    {
        if (sound)
            Audio.PlayOneShotUiMixer(Audio.audioFiles.click);
        view.PowerBoardUI.Close();
    }

    /// <summary>The board's button: pays and takes the step, once at a time.</summary>
    public void PowerUp()
    {
        if (upgrade || character is null)
            return;
        // Rewards may have given the hero points since the store read its record; the power-up saves over it.
        character.OnUpdatePowerData();
        CharacterObject record = character.data;
        int price = PriceOf(record);
        if (Record.points < price)
        {
            GA.PowerUpCharacter(record.GetName(), record.power, Record.powerPoint, false);
            BigShopSC.instance.IfExists()?.OpenShopToGold();
            return;
        }
        bool taken =
            record.CanPowerUp() && Coins?.AddCoinsAnimation(-price, "WarriorUpgrade", record.GetName()) == true;
        if (taken)
        {
            upgrade = true;
            Run(PowerUpSequence());
        }
        else
            GlobalController.instance.ShowLogUI(MorePointsNote);
        GA.PowerUpCharacter(record.GetName(), character.data.power, Record.powerPoint, taken);
    }

    public void UpgradeCharacter()
    {
        if (character is null)
            return;
        character.CharacterPowerUp();
        SetCurrentUpgradeState();
        CellMaker.maker.IfExists()?.OnCharacterUpgrade(character);
        CharacterInfoSC.instance.IfExists()?.OnCharacterUpgrade(character);
        PowerBoardSC.instance.IfExists()?.OnCharacterPowerUp(character.data);
    }

    private IEnumerable<Wait> PowerUpSequence()
    {
        Audio.PlayPowerUpSound();
        view.powerButton.Interactable = view.powerBoardButton.Interactable = false;
        CloseStatUI(false);
        UpgradeCharacter();
        view.powerUpAnim.Active = true;
        view.powerUpEffect.Pop(0.5f);
        view.powerText.Pop(0.4f);
        CellMaker.maker.IfExists()?.store.PlayPowerUpAnimEffect();
        view.PlayPowerUp();
        yield return Wait.Seconds(UpgradeLock);
        upgrade = false;
        SetPriceButton();
        yield return Wait.Seconds(BurstSeconds);
        view.powerUpAnim.Active = false;
    }

    private IEnumerable<Wait> ShowFirst()
    {
        yield return Wait.Seconds(1f);
        if (character is null && CellMaker.maker.IfExists()?.GetHeroCharacter(Record.selectedType) is { } entry)
            SetCurrentCharacter(entry);
    }
}
