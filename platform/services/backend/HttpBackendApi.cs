/*
 * Carries out backend requests as blocking HTTP calls with JSON bodies. Post adds the body and the
 * ticket, and Send exchanges the messages and decodes the answer. A refusal leaves Send as a
 * BackendException, while connection failures and timeouts pass through as HttpClient throws them;
 * BackendClient turns both into error callbacks.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Kettlebrawl.Backend;

namespace Kettlebrawl.Services;

/// <summary>The backend's requests over HTTP, to a server that runs the same service. Blocks; worker threads only.</summary>
internal sealed class HttpBackendApi(Uri address) : IBackendApi
{
    /// <summary>Seconds before a request counts as unanswered.</summary>
    private const int TimeoutSeconds = 10;

    /// <summary>
    /// One client serves all requests, and routes are resolved against its base address. Running
    /// over the timeout throws TaskCanceledException.
    /// </summary>
    private readonly HttpClient http = new() { BaseAddress = address, Timeout = TimeSpan.FromSeconds(TimeoutSeconds) };

    public LoginResult LoginAsGuest(GuestLogin login) => Post<LoginResult>(BackendRoutes.GuestLogin, null, login);

    public LoginResult LoginWithAccount(AccountLogin login) =>
        Post<LoginResult>(BackendRoutes.AccountLogin, null, login);

    public LoginResult LoginWithToken(TokenLogin login) => Post<LoginResult>(BackendRoutes.TokenLogin, null, login);

    /// <summary>
    /// A null token is sent as an empty one, and a null ticket leaves the Authorization header off.
    /// </summary>
    public void Logout(string? ticket, string? rememberToken) =>
        Post<object>(BackendRoutes.Logout, ticket, new TokenLogin(rememberToken ?? ""));

    public UserData GetUserData(string? ticket, GetUserDataRequest request) =>
        Post<UserData>(BackendRoutes.GetUserData, ticket, request);

    public void UpdateUserData(string? ticket, UpdateUserDataRequest request) =>
        Post<object>(BackendRoutes.UpdateUserData, ticket, request);

    public void UpdateDisplayName(string? ticket, DisplayNameRequest request) =>
        Post<object>(BackendRoutes.DisplayName, ticket, request);

    public void UpdateAvatarUrl(string? ticket, AvatarRequest request) =>
        Post<object>(BackendRoutes.Avatar, ticket, request);

    public void UpdateStatistics(string? ticket, StatisticsRequest request) =>
        Post<object>(BackendRoutes.Statistics, ticket, request);

    public PlayerProfile GetProfile(string? ticket, ProfileRequest request) =>
        Post<PlayerProfile>(BackendRoutes.Profile, ticket, request);

    public TimeAnswer GetTime() => Send<TimeAnswer>(new HttpRequestMessage(HttpMethod.Get, BackendRoutes.Time));

    /// <summary>
    /// Does not use Send, so an error status gives false instead of a BackendException; a failed
    /// connection still throws.
    /// </summary>
    public bool Ping()
    {
        using HttpResponseMessage answer = http.Send(new HttpRequestMessage(HttpMethod.Get, "/health"));
        return answer.IsSuccessStatusCode;
    }

    private T Post<T>(string route, string? ticket, object body)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, route)
        {
            Content = JsonContent.Create(body, body.GetType(), options: BackendJson.Options),
        };
        if (!string.IsNullOrEmpty(ticket))
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ticket);
        return Send<T>(request);
    }

    private T Send<T>(HttpRequestMessage request)
    {
        using (request)
        using (HttpResponseMessage answer = http.Send(request))
        {
            using Stream body = answer.Content.ReadAsStream();
            // Callers that expect no content ask for object and ignore the default returned here.
            // For other types, a body holding a JSON null counts as an empty answer and throws.
            if (answer.IsSuccessStatusCode)
                return answer.StatusCode == HttpStatusCode.NoContent || typeof(T) == typeof(object)
                    ? default!
                    : JsonSerializer.Deserialize<T>(body, BackendJson.Options)
                        ?? throw new JsonException("The answer is empty.");
            ErrorAnswer? refusal = null;
            try
            {
                refusal = JsonSerializer.Deserialize<ErrorAnswer>(body, BackendJson.Options);
            }
            catch (JsonException) { }
            // An error body that is not JSON, or has no message, says nothing about the fault, so
            // it counts as Unavailable. A 502 with an HTML page gives "The backend answered 502.",
            // while a readable refusal keeps its own fault and message.
            throw refusal is { Message: not null }
                ? new BackendException(refusal.Fault, refusal.Message)
                : new BackendException(BackendFault.Unavailable, $"The backend answered {(int)answer.StatusCode}.");
        }
    }
}
