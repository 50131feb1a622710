/*
 * Slides the box's button groups out by their offsets and back to rest. Each start method first
 * makes sure the rest positions are recorded, then hands absolute targets to Slide, so repeated or
 * interrupted slides do not drift. The first call must therefore come while the groups stand at
 * rest.
 */
namespace Kettlebrawl.Presentation;

// The groups of buttons that make way for a store, and come back when it closes.
public sealed partial class playBoxSC
{
    public void StartLayoutAnimOut()
    {
        TakeLayoutOrigins();
        for (int k = 0; k < ListLayout.Length; k++)
            Slide(ListLayout[k], ListLayoutOriginPos[k] + ListLayout[k].Offset, SlideOutSeconds);
    }

    public void StartLayoutAnimIn()
    {
        TakeLayoutOrigins();
        for (int k = 0; k < ListLayout.Length; k++)
            Slide(ListLayout[k], ListLayoutOriginPos[k], SlideOutSeconds);
    }

    public void StartLeftMenuAnimOut()
    {
        TakeLeftOrigins();
        Slide(LeftMenuLayout, OriginLeftMenuPos + (LeftMenuLayout?.Offset ?? default), SlideOutSeconds);
        Slide(LeftSelectLayout, OriginSelectPos + (LeftSelectLayout?.Offset ?? default), SlideOutSeconds);
    }

    public void StartLeftMenuAnimIn()
    {
        TakeLeftOrigins();
        Slide(LeftMenuLayout, OriginLeftMenuPos, LeftMenuInSeconds);
        Slide(LeftSelectLayout, OriginSelectPos, LeftMenuInSeconds);
    }

    /// <summary>
    /// Cancels the group's running tween first, so that an opposite slide takes over from wherever
    /// the group is. A missing group is skipped.
    /// </summary>
    private static void Slide(LayoutAnim? group, Vector2 to, float seconds)
    {
        if (group?.layout is not { } layout || !layout.Exists())
            return;
        layout.Node.CancelTweens();
        layout.TweenAnchoredPosition(to, seconds).Eased(Ease.OutCubic);
    }

    /// <summary>Where the groups rest: taken once, before anything has moved them.</summary>
    private void TakeLayoutOrigins()
    {
        // A changed number of groups makes every origin be read again, from wherever the groups
        // stand then.
        if (ListLayoutOriginPos.Count == ListLayout.Length)
            return;
        ListLayoutOriginPos.Clear();
        foreach (LayoutAnim group in ListLayout)
            ListLayoutOriginPos.Add(group.layout.AnchoredPosition);
    }

    private void TakeLeftOrigins()
    {
        if (originsTaken)
            return;
        // A flag is needed because a missing group's origin stays at zero, which looks like one
        // not yet taken.
        originsTaken = true;
        OriginLeftMenuPos = LeftMenuLayout?.layout.AnchoredPosition ?? default;
        OriginSelectPos = LeftSelectLayout?.layout.AnchoredPosition ?? default;
    }
}
