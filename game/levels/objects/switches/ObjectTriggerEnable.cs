namespace Kettlebrawl.Levels;

/// <summary>Switches objects on, once, when every one of the others is gone.</summary>
public sealed class ObjectTriggerEnable : Component
{
    /// <summary>Seconds between two looks.</summary>
    public const float CheckPeriod = 0.5f;

    /// <summary>What must be destroyed or switched off first.</summary>
    public List<Node> ListDisableObject = [];

    public List<Node> ListEnableObject = [];

    private bool fired;

    protected override void OnCreated() => Run(Checking());

    private IEnumerable<Wait> Checking()
    {
        while (!fired)
        {
            if (ListDisableObject.All(watched => !watched.Exists() || !watched.ActiveInScene))
            {
                fired = true;
                foreach (Node shown in ListEnableObject.Where(node => node.Exists()))
                    shown.Active = true;
                yield break;
            }
            yield return Wait.Seconds(CheckPeriod);
        }
    }
}
