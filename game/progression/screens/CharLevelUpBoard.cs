/*
 * Shows the player's level when level-ups are recorded at start, or on request. Showing and
 * closing both clear that record, so the same level-up is not announced again at the next start.
 */
namespace CharacterStore;

/// <summary>Tells the player of a new level, and goes by itself.</summary>
public sealed class CharLevelUpBoard : Component
{
    /// <summary>Seconds before the board goes by itself.</summary>
    private const float ShownSeconds = 4f;

    private const float OpenSeconds = 0.15f;

    public required Widget Board;
    public required Label levelText;

    /// <summary>The opening animation is playing.</summary>
    public bool open;

    protected override void OnStart()
    {
        if (Record.hasLevelUp.Count > 0)
            Show();
    }

    public void Show()
    {
        levelText.Text = $"LEVEL {Record.level}";
        Board.Active = true;
        open = true;
        Scale(0.1f, 1f).Eased(Ease.OutBack).Then(() => open = false);
        Record.hasLevelUp.Clear();
        Reschedule(ShownSeconds, CloseLevelUpBoard);
    }

    public void OpenCloseLevelup(bool show)
    {
        if (show)
        {
            Show();
            return;
        }
        // A close request during the 0.15-second opening is ignored, since both animations drive
        // the board's zoom.
        if (open)
            return;
        Scale(1f, 0.2f).Then(CloseLevelUpBoard);
    }

    /// <summary>
    /// The zoom runs linearly in t: closing from 1 to 0.2, t = 0.5 gives 0.6.
    /// </summary>
    private Tween Scale(float from, float to) =>
        new(Board.Node, OpenSeconds, t => Board.Zoom = new Vector2(from + (to - from) * t));

    public void CloseLevelUpBoard()
    {
        Record.hasLevelUp.Clear();
        open = false;
        Board.Active = false;
    }
}
