namespace Kettlebrawl.Battle;

/// <summary>
/// The results screen's hero on its plinth. Alone, the hero stands large, level with the middle of the panel beside
/// it; when the quests come in above, it stands smaller and low, under them.
/// </summary>
public sealed class ResultsStage(Widget plinth, Widget feet)
{
    /// <summary>How the hero stands: its feet's height from the screen's middle, its plinth, and pixels a world unit.</summary>
    private readonly record struct Pose(float FeetY, Vector2 Plinth, float Scale);

    private static readonly Pose Alone = new(-196f, new Vector2(500f, 136f), 46f);

    private static readonly Pose UnderQuests = new(-380f, new Vector2(520f, 120f), 28f);

    /// <summary>How far the plinth's middle lies below the feet, as a share of its height.</summary>
    private const float PlinthDrop = 0.1f;

    /// <summary>Lays the stage out for the screen as it will be; the figure's scale, in pixels a world unit.</summary>
    public float Compose(bool underQuests)
    {
        Pose pose = underQuests ? UnderQuests : Alone;
        feet.At(0f, pose.FeetY);
        plinth.Sized(pose.Plinth.X, pose.Plinth.Y).At(0f, pose.FeetY - pose.Plinth.Y * PlinthDrop);
        return pose.Scale;
    }
}
