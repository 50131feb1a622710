namespace Kettlebrawl.Services;

public enum AnalyticsKind
{
    Session,
    Design,
    Progression,
    Resource,
    Ad,
}

/// <summary>One line of the analytics file.</summary>
/// <param name="Id">What happened, from the general to the particular, joined by colons.</param>
/// <param name="Value">A score, an amount or a duration, for the events that have one.</param>
public sealed record AnalyticsEvent(DateTime Time, AnalyticsKind Kind, string Id, double? Value);
