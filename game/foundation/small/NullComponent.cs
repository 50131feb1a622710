namespace Kettlebrawl.Foundation;

/// <summary>Gives a node without a component of its own something to run a sequence on.</summary>
public sealed class NullComponent : Component;
