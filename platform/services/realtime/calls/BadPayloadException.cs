namespace Kettlebrawl.Services;

/// <summary>A peer's message is cut short, holds an unsound value, or is not that peer's to send.</summary>
internal sealed class BadPayloadException(string message) : Exception(message);
