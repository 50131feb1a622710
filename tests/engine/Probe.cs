namespace Kettlebrawl.Engine.Tests;

/// <summary>Writes each callback that it gets into a shared journal.</summary>
internal sealed class Probe(List<string> journal, string name = "") : Component
{
    protected override void OnCreated() => Note("created");

    protected override void OnActivated() => Note("activated");

    protected override void OnStart() => Note("start");

    protected override void OnFixedUpdate() => Note("fixed");

    protected override void OnUpdate() => Note("update");

    protected override void OnAnimate() => Note("animate");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDeactivated() => Note("deactivated");

    protected override void OnDestroyed() => Note("destroyed");

    private void Note(string callback) => journal.Add(name + callback);
}

/// <summary>Does nothing but own sequences and calls.</summary>
internal sealed class Idler : Component;
