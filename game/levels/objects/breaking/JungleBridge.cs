namespace Kettlebrawl.Levels;

/// <summary>A bridge of loose planks that holds until one plank is gone, then swings and falls apart.</summary>
public sealed class JungleBridge : Component
{
    public const float CheckPeriod = 0.5f;

    public List<Body> ListParts = [];

    protected override void OnCreated()
    {
        foreach (Node child in Node.Children)
        {
            if (child.Get<Body>() is { } plank)
                ListParts.Add(plank);
        }
        if (ListParts.Count > 0)
            Run(Watch());
    }

    private IEnumerable<Wait> Watch()
    {
        while (ListParts.All(plank => plank.Exists() && plank.Node.ActiveInScene))
            yield return Wait.Seconds(CheckPeriod);
        foreach (Body plank in ListParts.Where(plank => plank.Exists() && plank.Node.ActiveInScene))
        {
            plank.FreezeRotation = false;
            plank.Kind = BodyKind.Dynamic;
        }
    }
}
