namespace CharacterStore;

/// <summary>What the power-up panel shows: the stats strip, the hero's kinds, its power, and the board.</summary>
public sealed class PowerUpView : Component
{
    /// <summary>The stats at which the strip's bars are full.</summary>
    private const float MostHealth = 9000f,
        MostAttack = 900f,
        MostSpeed = 500f;

    public required Label title;
    public required (Label value, Bar bar)[] stats;
    public required Label[] kinds;
    public required Label power;
    public required Bar points;
    public required KitButton powerButton;
    public required Widget maxNote,
        ready,
        burst;
    public required Dialog board;
    public required KitButton confirmButton;
    public required (Label now, Label gain)[] preview;

    /// <summary>Where the hero stands, and how many canvas pixels a world unit of it takes.</summary>
    public required Widget stage;
    public float figureScale = 30f;

    private HeroSpineController? figure;

    /// <summary>Health, attack and speed, each as text and as a share of the most any hero has.</summary>
    public void ShowStats(CharacterObject record)
    {
        title.Text = StoreCharacters.NameOf(record.characterType);
        ShowFigure(record.characterType);
        float[] values = [record.GetHealth(), record.GetAttack(), record.GetSpeedUI()];
        float[] most = [MostHealth, MostAttack, MostSpeed];
        for (int i = 0; i < stats.Length; i++)
        {
            stats[i].value.Text = ((int)values[i]).ToString();
            stats[i].bar.Value = Math.Clamp(values[i] / most[i], 0f, 1f);
        }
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

    public void ShowPreview(CharacterObject record, bool can)
    {
        int[] now = [(int)record.GetHealth(), record.GetSpeedUI(), (int)record.GetAttack()];
        int[] gains = [record.GetHealthUp(), record.GetSpeedUpUI(), record.GetAttackUp()];
        for (int i = 0; i < preview.Length; i++)
        {
            preview[i].now.Text = now[i].ToString();
            preview[i].gain.Text = $"+{gains[i]}";
            preview[i].gain.Active = can;
        }
        confirmButton.Active = can;
    }
}
