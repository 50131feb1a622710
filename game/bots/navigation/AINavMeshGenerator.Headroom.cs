namespace Kettlebrawl.Bots;

public sealed partial class AINavMeshGenerator
{
    /// <summary>How far out from a gap with no headroom a fighter stands clear of its roof, in units.</summary>
    private const float ClearOfTheGap = 2f;

    /// <summary>
    /// Where a fighter fits nearest to a place that no fighter fits in, such as the gap under a low island that a
    /// fighter was knocked into: standing on the gap's floor just beyond its nearer end. The graph holds no point in
    /// such a gap, and a way there would end on the nearest point, which lies over the roof. Any other place, and a
    /// gap whose floor ends under its roof on both sides, is given back as it is.
    /// </summary>
    public Vector2 WhereAFighterFits(Vector2 at)
    {
        int found = leaveOut.FindIndex(area => area.Contains(at));
        if (found < 0)
            return at;
        Rect gap = leaveOut[found];
        float floor = gap.Y;
        float left = gap.X,
            right = gap.XMax;
        while (InAGap(left - 0.5f, floor))
            left -= 1f;
        while (InAGap(right + 0.5f, floor))
            right += 1f;
        float? best = null;
        foreach (float x in (ReadOnlySpan<float>)[left - ClearOfTheGap, right + ClearOfTheGap])
        {
            if (floors.Exists(ledge => ledge.Top == floor && ledge.Spans(x)))
                best = best is { } other && MathF.Abs(other - at.X) <= MathF.Abs(x - at.X) ? other : x;
        }
        return best is { } side ? new Vector2(side, floor + FighterRig.StandingHeight) : at;
    }

    private bool InAGap(float x, float floor) =>
        leaveOut.Exists(area => area.Y == floor && area.Contains(new Vector2(x, floor + 0.01f)));
}
