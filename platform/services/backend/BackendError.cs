using Kettlebrawl.Backend;

namespace Kettlebrawl.Services;

/// <summary>Why the backend refused a request, or that it did not answer.</summary>
/// <param name="Details">The reasons by field of the request, when single fields were at fault.</param>
public sealed record BackendError(string Message, IReadOnlyDictionary<string, List<string>>? Details = null)
{
    /// <summary>The kind of refusal; <see cref="BackendFault.Unavailable"/> when nobody answered.</summary>
    public BackendFault Fault { get; init; } = BackendFault.Unavailable;

    public static BackendError NotLoggedIn { get; } = new("Not logged in.") { Fault = BackendFault.NotSignedIn };

    public static BackendError Unsupported { get; } =
        new("This backend does not offer that.") { Fault = BackendFault.Invalid };
}
