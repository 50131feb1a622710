namespace Kettlebrawl.Levels;

/// <summary>Switches an object on when the battle's clock runs out and sudden death begins.</summary>
public sealed class SuddenDeathSwitch : Component
{
    public Node? target;

    protected override void OnUpdate()
    {
        if (target is null || !ResultsHandler.instance.Exists() || !ResultsHandler.instance!.sudDeath)
            return;
        target.Active = true;
        Enabled = false;
    }
}
