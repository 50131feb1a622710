namespace Kettlebrawl.Economy;

/// <summary>Brings a video button in a moment after its screen.</summary>
public sealed class ActiveButtonSC : Component
{
    public IEnumerable<Wait> ShowButton(Node obj)
    {
        yield return Wait.Seconds(GlobalController.instance.delayForAds);
        obj.Active = true;
    }
}
