namespace Kettlebrawl.Presentation;

/// <summary>
/// Lets an overlay pass its drags and wheel turns on to the list under it: the warrior pass's or the trophy
/// road's, whichever board is open, the road first.
/// </summary>
public sealed class FixScrollRect : Component, IDragHandler, IWheelHandler
{
    public ScrollView? MainScroll;

    public void OnBeginDrag(PointerEvent pointer) => Find()?.OnBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer) => Find()?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => Find()?.OnEndDrag(pointer);

    public void OnWheel(PointerEvent pointer) => Find()?.OnWheel(pointer);

    protected override void OnActivated() => Find();

    /// <summary>A list once found stays in use.</summary>
    private ScrollView? Find()
    {
        if (MainScroll.Exists())
            return MainScroll;
        if (
            RoadManagerSC.instance.IfExists() is { BoardUI: { } road, scrollRect: { } roadList }
            && road.Node.ActiveInScene
        )
            MainScroll = roadList;
        else if (
            WarriorPassManager.instance.IfExists() is { PassBoardUI: { } pass, loopRect: { } passList }
            && pass.Node.ActiveInScene
        )
            MainScroll = passList;
        return MainScroll.IfExists();
    }
}
