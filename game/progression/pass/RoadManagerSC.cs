namespace Kettlebrawl.Progression;

/// <summary>The trophy road of the menu.</summary>
// TODO: the road of cup-point rewards.
public sealed class RoadManagerSC : Component
{
    public static RoadManagerSC? instance;

    public Widget? BoardUI;
    public RecyclingList? scrollRect;

    public void ShowBoardUI(bool show) { }

    protected override void OnCreated() => instance = this;
}
