namespace Kettlebrawl.Engine;

/// <summary>The course of a touch: it begins, stays for any number of steps, and ends.</summary>
internal enum ContactPhase
{
    Begin,
    Stay,
    End,
}
