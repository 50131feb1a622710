/*
 * Copies one PlayerInfo into the labels that ResultRowTemplates.SummaryRow built, then has
 * ResultColumns.Show reveal the column for the play type. The values are a snapshot, so later
 * changes to the info need another InitPlayer call.
 */
namespace Kettlebrawl.Presentation;

/// <summary>The local player's own row on the free-for-all boards: rank and the change of cups.</summary>
public sealed class playerRankInfoV9 : Component
{
    public const int NameLength = 12;

    public Label rankText = null!;
    public Label playerNameText = null!;
    public Label scoreText = null!;
    public Label killText = null!;
    public Label gemText = null!;
    public Label resultScoreText = null!;
    public Label powerText = null!;
    public Widget? gemHolderUI;
    public Widget? killHolderUI;
    public Widget? powerHolderUI;
    public bool lose;

    public void InitPlayer(HealthDamageManager.PlayerInfo info)
    {
        playerNameText.Text = GetPlayerName(info.playerName, NameLength);
        scoreText.SetNumber(info.score);
        gemText.SetNumber(info.gem);
        powerText.SetNumber(info.power);
        killText.SetNumber(info.killCount);
        // Ranks count from zero, so rank 0 reads "RANK 1".
        rankText.Text = "RANK " + (info.rank + 1);
        lose = !info.isWin;
        // Zero and gains get a plus sign, as in "+0" or "+12"; a loss already carries its minus.
        resultScoreText.Text = info.resultScore >= 0 ? "+" + info.resultScore : info.resultScore.ToString();
        ResultColumns.Show(gemHolderUI, killHolderUI, powerHolderUI);
    }

    public static string GetPlayerName(string name, int maxLength) => UtilitySC.ShortenPlayerName(name, maxLength);

    public static Sprite GetRankIcon(int level) => ScoreData.GetRankIcon(level);
}
