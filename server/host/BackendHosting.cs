/*
 * Connects BackendService to ASP.NET Core in two steps: AddBackend registers the service, its
 * limits and its health check before the app is built, and MapBackend then binds each route to a
 * service method. The POST routes go through Handle, which parses the JSON body, takes the ticket
 * from the Authorization header, makes the call and turns the outcome into a status. Requests
 * share one BackendService, whose database is opened from BackendOptions.
 */
using System.Text.Json;
using Kettlebrawl.Backend;
using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Kettlebrawl.Server;

/// <summary>Serves the backend over HTTP. Nothing about a login is kept here, so several hosts may share a database.</summary>
internal static partial class BackendHosting
{
    public static void AddBackend(this WebApplicationBuilder builder)
    {
        BackendOptions options = builder.Configuration.GetSection("Backend").Get<BackendOptions>() ?? new();
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
            builder.WebHost.UseUrls($"http://{options.Address}:{options.Port}");
        // A body over this limit makes the read in Handle throw with status 413, which is answered
        // there as TooLarge.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = BackendLimits.RequestBytes);
        // The factory runs when the service is first resolved, not here, so an unknown
        // Backend:Database value throws only then.
        builder.Services.AddSingleton(_ => new BackendService(OpenDatabase(options)));
        builder.Services.AddHealthChecks().AddCheck<DatabaseHealth>("database");
    }

    public static void MapBackend(this WebApplication app)
    {
        app.MapPost(BackendRoutes.GuestLogin, (HttpContext http, BackendService backend) =>
            Handle<GuestLogin, LoginResult>(http, (_, login) => backend.LoginAsGuest(login))
        );
        app.MapPost(BackendRoutes.AccountLogin, (HttpContext http, BackendService backend) =>
            Handle<AccountLogin, LoginResult>(http, (_, login) => backend.LoginWithAccount(login))
        );
        app.MapPost(BackendRoutes.TokenLogin, (HttpContext http, BackendService backend) =>
            Handle<TokenLogin, LoginResult>(http, (_, login) => backend.LoginWithToken(login))
        );
        // Logout borrows TokenLogin as its body, and the ticket comes from the header. A body of
        // {} leaves RememberToken null, so only the ticket is passed on; an empty body is refused
        // as malformed.
        app.MapPost(BackendRoutes.Logout, (HttpContext http, BackendService backend) =>
            Handle<TokenLogin>(http, (ticket, token) => backend.Logout(ticket, token.RememberToken))
        );
        app.MapPost(BackendRoutes.GetUserData, (HttpContext http, BackendService backend) =>
            Handle<GetUserDataRequest, UserData>(http, backend.GetUserData)
        );
        app.MapPost(BackendRoutes.UpdateUserData, (HttpContext http, BackendService backend) =>
            Handle<UpdateUserDataRequest>(http, backend.UpdateUserData)
        );
        app.MapPost(BackendRoutes.DisplayName, (HttpContext http, BackendService backend) =>
            Handle<DisplayNameRequest>(http, backend.UpdateDisplayName)
        );
        app.MapPost(BackendRoutes.Avatar, (HttpContext http, BackendService backend) =>
            Handle<AvatarRequest>(http, backend.UpdateAvatarUrl)
        );
        app.MapPost(BackendRoutes.Statistics, (HttpContext http, BackendService backend) =>
            Handle<StatisticsRequest>(http, backend.UpdateStatistics)
        );
        app.MapPost(BackendRoutes.Profile, (HttpContext http, BackendService backend) =>
            Handle<ProfileRequest, PlayerProfile>(http, backend.GetProfile)
        );
        // Needs neither ticket nor body, so it bypasses Handle and its translation of exceptions.
        app.MapGet(BackendRoutes.Time, (BackendService backend) =>
            Results.Json(backend.GetTime(), BackendJson.Options)
        );
    }

    /// <summary>
    /// Lower-casing is invariant because a Turkish locale would turn "SQLITE" into a word with a
    /// dotless i, which matches no case. PostgreSQL gets a factory rather than a connection, so
    /// each call of it yields a new one.
    /// </summary>
    private static BackendDatabase OpenDatabase(BackendOptions options) =>
        options.Database.ToLowerInvariant() switch
        {
            "sqlite" => BackendDatabase.Sqlite(options.SqlitePath),
            "postgres" or "postgresql" => BackendDatabase.Postgres(() =>
                new Npgsql.NpgsqlConnection(options.ConnectionString)
            ),
            _ => throw new InvalidOperationException(
                $"Backend:Database is \"{options.Database}\": use Sqlite or Postgres."
            ),
        };

    /// <summary>Reads the request, runs it, and turns a refusal into a status with its reason.</summary>
    private static async Task<IResult> Handle<TRequest, TAnswer>(
        HttpContext http,
        Func<string?, TRequest, TAnswer> call
    )
    {
        TRequest? request;
        try
        {
            request = await JsonSerializer.DeserializeAsync<TRequest>(http.Request.Body, BackendJson.Options);
        }
        catch (JsonException)
        {
            // Also the answer to a body of zero bytes, which is not valid JSON.
            return Refuse(BackendFault.Invalid, "The request is malformed.");
        }
        catch (BadHttpRequestException tooLarge) when (tooLarge.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return Refuse(BackendFault.TooLarge, "The request is too large.");
        }
        // Reached when the body is the JSON literal null, which parses without an error.
        if (request is null)
            return Refuse(BackendFault.Invalid, "The request is empty.");
        try
        {
            // The call blocks this thread until the database work is over; only reading the body
            // is asynchronous.
            TAnswer answer = call(Ticket(http), request);
            // Done marks the calls that return nothing, so they answer 204, while other results
            // are sent as JSON with 200.
            return answer is Done ? Results.NoContent() : Results.Json(answer, BackendJson.Options);
        }
        catch (BackendException refusal)
        {
            return Refuse(refusal.Fault, refusal.Message);
        }
        catch (System.Data.Common.DbException failure)
        {
            // The database's own message goes to the log only; the caller gets a fixed text and
            // 503.
            LogDatabaseFailure(
                http.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger("Backend"),
                failure.Message
            );
            return Refuse(BackendFault.Unavailable, "The backend's database failed.");
        }
    }

    /// <summary>Reads the request and carries it out, with an answer that has no content.</summary>
    private static Task<IResult> Handle<TRequest>(HttpContext http, Action<string?, TRequest> call) =>
        Handle<TRequest, Done>(http, (ticket, request) =>
        {
            call(ticket, request);
            // Gives the two-type Handle a value to return, so that both kinds of call share its
            // parsing and error handling.
            return new Done();
        });

    /// <summary>
    /// A missing header reads as an empty string, fails the prefix test and gives null, which
    /// AsPlayer refuses as NotSignedIn. "Bearer abc" gives "abc".
    /// </summary>
    private static string? Ticket(HttpContext http) =>
        http.Request.Headers.Authorization.ToString() is { } header
        && header.StartsWith("Bearer ", StringComparison.Ordinal)
            ? header["Bearer ".Length..].Trim()
            : null;

    private static IResult Refuse(BackendFault fault, string message) =>
        Results.Json(new ErrorAnswer(fault, message), BackendJson.Options, statusCode: StatusOf(fault));

    /// <summary>
    /// The last arm serves Unavailable and also any fault without an arm of its own, so a new
    /// BackendFault answers 503 until it is added here.
    /// </summary>
    private static int StatusOf(BackendFault fault) =>
        fault switch
        {
            BackendFault.Invalid => StatusCodes.Status400BadRequest,
            BackendFault.TooLarge => StatusCodes.Status413PayloadTooLarge,
            BackendFault.NotSignedIn => StatusCodes.Status401Unauthorized,
            BackendFault.Forbidden => StatusCodes.Status403Forbidden,
            BackendFault.NotFound => StatusCodes.Status404NotFound,
            BackendFault.Taken => StatusCodes.Status409Conflict,
            BackendFault.Locked => StatusCodes.Status429TooManyRequests,
            _ => StatusCodes.Status503ServiceUnavailable,
        };

    [LoggerMessage(LogLevel.Error, "The backend's database failed: {Reason}")]
    private static partial void LogDatabaseFailure(ILogger logger, string reason);

    /// <summary>An answer without content.</summary>
    private sealed record Done;

    /// <summary>Healthy while the database answers.</summary>
    private sealed class DatabaseHealth(BackendService backend) : IHealthCheck
    {
        /// <summary>
        /// Ping blocks, so it runs on a pool thread and leaves the caller free. The token can only
        /// stop it from starting, not interrupt a Ping under way.
        /// </summary>
        public Task<HealthCheckResult> CheckHealthAsync(
            HealthCheckContext context,
            CancellationToken cancellationToken = default
        ) =>
            Task.Run(
                () =>
                    backend.Ping()
                        ? HealthCheckResult.Healthy()
                        : HealthCheckResult.Unhealthy("The database does not answer."),
                cancellationToken
            );
    }
}
