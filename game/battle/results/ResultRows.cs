namespace Kettlebrawl.Battle;

/// <summary>The row templates of the boards, the live ranking and the kill feed, at the sizes of their places.</summary>
public static class ResultRows
{
    public const float RowHeight = 72f;

    /// <summary>A free-for-all board row: place, hero, name and the mode's figures.</summary>
    public static readonly Template Solo = ResultRowTemplates.RankRow("SoloRow", 900f, RowHeight);

    /// <summary>A team or pairs board row.</summary>
    public static readonly Template Team = ResultRowTemplates.RankRow("TeamRow", 600f, 84f);

    public static readonly Template Live = ResultRowTemplates.LiveRow;

    public static readonly Template Kill = ResultRowTemplates.KillEntry;
}
