namespace Kettlebrawl.Services;

/// <summary>Why the backend refused a request, or that it did not answer.</summary>
/// <param name="Details">The reasons by field of the request, when single fields were at fault.</param>
public sealed record BackendError(string Message, IReadOnlyDictionary<string, List<string>>? Details = null);
