using MessagePack;

namespace Kettlebrawl.Contracts;

/// <summary>Sent with the request to connect. Players meet only others of their game version.</summary>
[MessagePackObject]
public sealed record Greeting([property: Key(0)] int Protocol, [property: Key(1)] string GameVersion);
