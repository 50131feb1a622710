namespace CharacterStore;

/// <summary>What the power-up panel shows: the stats strip, the hero's kinds, its power, and the board.</summary>
public sealed class PowerUpView : Component
{
    public required Label heroName;

    /// <summary>Over the strip: "STATS" while no step can be taken, the call to power up once one can.</summary>
    public required Label statTitleText,
        powerUpTitleText;

    public required CharacterUpgrade.ClassInfo currentInfo;

    public required Label reloadedText,
        rangeText,
        superDamageText,
        superRangeText;

    public required Label powerText;

    /// <summary>The power-point bar, with its text, and the lightning on it once the step's points are in.</summary>
    public required Bar fillPoint;
    public required Widget fillPointEffect;

    /// <summary>The button that opens the board, in its holder, with the same lightning.</summary>
    public required KitButton powerButton;
    public required Widget powerButtonHolder,
        powerButtonEffect;
    public required Widget MaxUpgradeNote;

    /// <summary>The burst behind the hero while a step plays, and its spinning rays.</summary>
    public required Widget powerUpAnim;
    public required Image powerUpEffect;

    /// <summary>The board with what the next step gives and the button that pays for it.</summary>
    public required Dialog PowerBoardUI;
    public required KitButton powerBoardButton;
    public required Widget powerButtonBoardHolder;
    public required Label healthUpText,
        speedUpText,
        damageUpText;
    public required Label healthPlusText,
        speedPlusText,
        damagePlusText;
    public required Widget healthUpEffect,
        speedUpEffect,
        damageUpEffect;

    /// <summary>Where the hero stands, and how many canvas pixels a world unit of it takes.</summary>
    public required Widget stage;
    public float figureScale = 36f;

    private HeroSpineController? figure;

    public Label healthText => currentInfo.HPText;
    public Label damageText => currentInfo.AttackText;
    public Label speedText => currentInfo.SpeedText;

    /// <summary>The coin price on the panel's button and on the board's.</summary>
    public Label goldPricePowerText => powerButton.Caption;
    public Label goldPricePowerBoardText => powerBoardButton.Caption;

    public Label powerPointText => fillPoint.Caption;

    /// <summary>Health, attack and speed, each as text and as a share of the most any hero has, and its kinds.</summary>
    public void ShowStats(CharacterObject record)
    {
        heroName.Text = StoreCharacters.NameOf(record.characterType);
        ShowFigure(record.characterType);
        currentInfo.SetCurrentState(record);
        Label[] kinds = [reloadedText, rangeText, superDamageText, superRangeText];
        string[] names =
        [
            record.reloadedType.ToString(),
            record.rangeType.ToString(),
            record.superDamageType.ToString(),
            record.superRangeType.ToString(),
        ];
        for (int i = 0; i < kinds.Length; i++)
            kinds[i].Text = UtilitySC.StringTypeToName(names[i]).ToUpperInvariant();
    }

    public void PlayPowerUp() => figure.IfExists()?.PlayPowerWithVoice();

    private void ShowFigure(HeroType hero)
    {
        if (figure.Exists() && figure.Node.Name == hero.ToString())
            return;
        figure.IfExists()?.Node.Destroy();
        figure = HeroFigure.Place(hero, stage.Node, figureScale);
        figure.Node.Name = hero.ToString();
        figure.PlayTrendAnimation();
    }

    /// <summary>The board's rows: the stats now and, when the step can be taken, what it adds.</summary>
    public void ShowPreview(CharacterObject record, bool can)
    {
        healthUpText.Text = healthText.Text;
        speedUpText.Text = speedText.Text;
        damageUpText.Text = damageText.Text;
        (Label plus, Widget effect, int gain)[] rows =
        [
            (healthPlusText, healthUpEffect, record.GetHealthUp()),
            (speedPlusText, speedUpEffect, record.GetSpeedUpUI()),
            (damagePlusText, damageUpEffect, record.GetAttackUp()),
        ];
        foreach ((Label plus, Widget effect, int gain) in rows)
        {
            plus.Text = "+" + gain;
            plus.Active = can;
            effect.Active = can;
        }
        statTitleText.Active = !can;
        powerUpTitleText.Active = can;
        powerButtonBoardHolder.Active = can;
    }
}
