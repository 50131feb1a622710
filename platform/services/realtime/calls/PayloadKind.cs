namespace Kettlebrawl.Services;

/// <summary>The first byte of what one game tells another.</summary>
internal enum PayloadKind : byte
{
    Call,
    Spawn,
    Event,
    LoadScene,
}
