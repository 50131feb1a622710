/*
 * Turns backend requests into queued jobs and hands their outcomes back as callbacks. Requests
 * pass through Call, which chains them on one task queue, to Answer, which does the work on a
 * worker thread and posts the callback to BackendAnswers for a later frame. Both threads share the
 * session and the reachability flag: Answer updates them as results come in, and Logout clears the
 * session straight from the caller. A login must be queued ahead of the requests that need it, but
 * its callback need not have run.
 */
using System.Data.Common;
using System.Text.Json;
using Kettlebrawl.Backend;

namespace Kettlebrawl.Services;

/// <summary>
/// The client of the game's backend: a server at <see cref="ServiceSettings.BackendAddress"/>, or with no address
/// the same service inside the game on a database file of its own, beside the player's folder so that a wipe of the
/// player's files leaves it. Requests run one after another on a worker thread; answers come on the main thread.
/// </summary>
public sealed class BackendClient : IBackendClient
{
    /// <summary>The database file of the backend inside the game, under the data folder.</summary>
    public const string LocalDatabase = "backend/backend.db";

    /// <summary>
    /// Built by the first request, on the worker thread, so that opening the database does not hold
    /// up the caller and a failure there meets the catch clauses in Answer.
    /// </summary>
    private readonly Lazy<IBackendApi> api;
    private readonly object queueLock = new();
    private Task queue = Task.CompletedTask;
    /// <summary>
    /// Written by the worker and by Logout and read from the main thread, hence volatile. Null
    /// means logged out.
    /// </summary>
    private volatile Session? session;
    private volatile bool reachable = true;

    private BackendClient(Func<IBackendApi> connect, bool inProcess)
    {
        api = new Lazy<IBackendApi>(connect, LazyThreadSafetyMode.ExecutionAndPublication);
        InProcess = inProcess;
    }

    public static IBackendClient Current
    {
        get => field ??= ForSettings(ServiceSettings.Current);
        set;
    }

    /// <summary>What this game is called on the backend.</summary>
    public static string TitleId { get; set; } = "";

    /// <summary>Whether the backend runs inside the game.</summary>
    public bool InProcess { get; }

    public bool IsReachable => reachable;

    public bool IsLoggedIn => session is not null;

    public string? PlayerId => session?.PlayerId;

    /// <summary>
    /// A null or empty address selects the backend inside the game. A malformed one throws here, in
    /// the caller, and not through an error callback.
    /// </summary>
    public static BackendClient ForSettings(ServiceSettings settings) =>
        settings.BackendAddress is { Length: > 0 } address
            ? OverHttp(new Uri(address))
            : InsideTheGame(Path.Combine(DataFolder.Root, LocalDatabase));

    public static BackendClient OverHttp(Uri address) => new(() => new HttpBackendApi(address), inProcess: false);

    public static BackendClient InsideTheGame(string databaseFile) =>
        new(() => new BackendService(BackendDatabase.Sqlite(databaseFile)), inProcess: true);

    /// <summary>
    /// A ping that returns false becomes an exception, so that it takes the path of a dead
    /// connection: Answer clears the flag and the error callback reports false.
    /// </summary>
    public void CheckReachability(Action<bool> onResult) =>
        Call(
            needsSession: false,
            (backend, _) => backend.Ping() ? true : throw Unanswered(),
            _ => onResult(true),
            _ => onResult(false)
        );

    public void GetTime(Action<DateTime> onResult, Action<BackendError>? onError = null) =>
        Call(needsSession: false, (backend, _) => backend.GetTime().Time, onResult, onError ?? (_ => { }));

    public void LoginAsGuest(GuestLogin login, Action<LoginResult> onSuccess, Action<BackendError> onError) =>
        Login(backend => backend.LoginAsGuest(login), onSuccess, onError);

    public void LoginWithAccount(AccountLogin login, Action<LoginResult> onSuccess, Action<BackendError> onError) =>
        Login(backend => backend.LoginWithAccount(login), onSuccess, onError);

    public void LoginWithToken(TokenLogin login, Action<LoginResult> onSuccess, Action<BackendError> onError) =>
        Login(backend => backend.LoginWithToken(login), onSuccess, onError);

    /// <summary>
    /// The session is cleared before anything is queued, so the ticket has to be captured first;
    /// the one that Answer reads later would be gone. With neither a ticket nor a token, nothing is
    /// sent.
    /// </summary>
    public void Logout(string? rememberToken = null)
    {
        string? ticket = session?.Ticket;
        session = null;
        if (ticket is not null || rememberToken is not null)
            Call(
                needsSession: false,
                (backend, _) =>
                {
                    backend.Logout(ticket, rememberToken);
                    return true;
                },
                _ => { },
                _ => { }
            );
    }

    public void GetUserData(GetUserDataRequest request, Action<UserData> onSuccess, Action<BackendError> onError) =>
        Call(needsSession: true, (backend, ticket) => backend.GetUserData(ticket, request), onSuccess, onError);

    public void UpdateUserData(
        IReadOnlyDictionary<string, string> data,
        IReadOnlyList<string> keysToRemove,
        Action onSuccess,
        Action<BackendError> onError
    ) => UpdateUserData(new UpdateUserDataRequest(data, keysToRemove), onSuccess, onError);

    public void UpdateUserData(UpdateUserDataRequest request, Action onSuccess, Action<BackendError> onError) =>
        Do((backend, ticket) => backend.UpdateUserData(ticket, request), onSuccess, onError);

    public void UpdateDisplayName(string name, Action onSuccess, Action<BackendError> onError) =>
        Do((backend, ticket) => backend.UpdateDisplayName(ticket, new DisplayNameRequest(name)), onSuccess, onError);

    public void UpdateAvatarUrl(string url, Action onSuccess, Action<BackendError> onError) =>
        Do((backend, ticket) => backend.UpdateAvatarUrl(ticket, new AvatarRequest(url)), onSuccess, onError);

    public void UpdateStatistics(
        IReadOnlyList<StatisticUpdate> statistics,
        uint version,
        Action onSuccess,
        Action<BackendError> onError
    )
    {
        // Built before queuing, so that later changes to the caller's list do not reach the
        // worker. Two updates with version 3 give two values that both carry version 3.
        StatisticValue[] values = [.. statistics.Select(s => new StatisticValue(s.StatisticName, s.Value, version))];
        Do((backend, ticket) => backend.UpdateStatistics(ticket, new StatisticsRequest(values)), onSuccess, onError);
    }

    public void GetProfile(string playerId, Action<PlayerProfile> onSuccess, Action<BackendError> onError) =>
        Call(
            needsSession: true,
            (backend, ticket) => backend.GetProfile(ticket, new ProfileRequest(playerId)),
            onSuccess,
            onError
        );

    /// <summary>Waits until every request sent so far has been answered; for closing and for tests.</summary>
    public bool WaitForRequests(TimeSpan limit)
    {
        // Requests queued during the wait are not covered. True means that the worker has
        // finished, though the callbacks may still be waiting for the next frame; false means that
        // the limit ran out.
        Task last;
        lock (queueLock)
            last = queue;
        return last.Wait(limit);
    }

    private void Login(
        Func<IBackendApi, LoginResult> login,
        Action<LoginResult> onSuccess,
        Action<BackendError> onError
    ) =>
        Call(
            needsSession: false,
            (backend, _) =>
            {
                LoginResult result = login(backend);
                // Set on the worker before the success callback is posted, so the next request in
                // the queue already finds the ticket.
                session = new Session(result.PlayerId, result.SessionTicket);
                return result;
            },
            onSuccess,
            onError
        );

    private void Do(Action<IBackendApi, string?> work, Action onSuccess, Action<BackendError> onError) =>
        Call(
            needsSession: true,
            (backend, ticket) =>
            {
                work(backend, ticket);
                return true;
            },
            _ => onSuccess(),
            onError
        );

    /// <summary>Queues a request behind the earlier ones. Its ticket is read when its turn comes.</summary>
    private void Call<T>(
        bool needsSession,
        Func<IBackendApi, string?, T> work,
        Action<T> onSuccess,
        Action<BackendError> onError
    )
    {
        BackendAnswers.EnsureInstalled();
        // The run number lets Post drop the answer if the engine has stopped in the meantime.
        int run = BackendAnswers.Sent();
        // Reading the tail and replacing it must be one step, or two callers could continue the
        // same task and their requests would overlap.
        lock (queueLock)
            queue = queue.ContinueWith(_ => Answer(run, needsSession, work, onSuccess, onError), TaskScheduler.Default);
    }

    private void Answer<T>(
        int run,
        bool needsSession,
        Func<IBackendApi, string?, T> work,
        Action<T> onSuccess,
        Action<BackendError> onError
    )
    {
        // One snapshot serves the whole request, so the ticket sent and the session compared after
        // a refusal belong together even if Logout runs meanwhile.
        Session? current = session;
        if (needsSession && current is null)
        {
            BackendAnswers.Post(() => onError(BackendError.NotLoggedIn), run);
            return;
        }
        try
        {
            T result = work(api.Value, current?.Ticket);
            reachable = true;
            BackendAnswers.Post(() => onSuccess(result), run);
        }
        catch (BackendException refusal)
        {
            // A refusal is still an answer: NotSignedIn leaves the flag true, while Unavailable
            // makes it false.
            reachable = refusal.Fault != BackendFault.Unavailable;
            // Drops the session whose ticket was refused. Records compare by value, so a session
            // with another ticket is left alone.
            if (refusal.Fault == BackendFault.NotSignedIn && needsSession && session == current)
                session = null;
            BackendError error = new(refusal.Message) { Fault = refusal.Fault };
            BackendAnswers.Post(() => onError(error), run);
        }
        catch (Exception failure) when (IsUnanswered(failure))
        {
            reachable = false;
            string message = InProcess
                ? $"The game's own backend failed: {failure.Message}"
                : "The server does not answer. Check your connection.";
            BackendAnswers.Post(() => onError(new BackendError(message)), run);
        }
    }

    private static BackendException Unanswered() => new(BackendFault.Unavailable, "The backend does not answer.");

    /// <summary>
    /// Failures that count as no answer. HttpClient reports a timeout as TaskCanceledException,
    /// HttpBackendApi throws JsonException for an empty answer, and DbException covers database
    /// errors inside the game.
    /// </summary>
    private static bool IsUnanswered(Exception failure) =>
        failure
            is HttpRequestException
                or TaskCanceledException
                or TimeoutException
                or IOException
                or JsonException
                or DbException
                or InvalidOperationException
                or UnauthorizedAccessException;

    /// <summary>Only in memory: the ticket is never stored or logged.</summary>
    private sealed record Session(string PlayerId, string Ticket)
    {
        /// <summary>
        /// Replaces the text that a record generates from its properties, which would show the
        /// ticket.
        /// </summary>
        public override string ToString() => PlayerId;
    }
}
