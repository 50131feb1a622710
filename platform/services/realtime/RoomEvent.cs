namespace Kettlebrawl.Services;

/// <summary>A message to the whole room that needs no view. Check the content's length and range before use.</summary>
public sealed record RoomEvent(byte Code, Sender Sender, IReadOnlyList<int> Content);
