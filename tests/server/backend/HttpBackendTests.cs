/*
 * Drives whole server hosts over real HTTP to check routes, status codes, error bodies and
 * sessions shared through one database. Start launches a host and records it in the hosts list,
 * from which Dispose later stops it. Requests go through Send, which adds the ticket; Post builds
 * on it for answers that must succeed and Refusal for those that must carry an error. Both SQLite
 * and PostgreSQL serve the shared-session test, while the bad requests run on SQLite.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using Kettlebrawl.Backend;

namespace Kettlebrawl.Tests;

public sealed class HttpBackendTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kettlebrawl-host-").FullName;
    private readonly List<BackendHostFixture> hosts = [];
    /// <summary>
    /// Shared by all requests of a test, so tickets are set on each request and not on the client.
    /// </summary>
    private readonly HttpClient http = new();

    public static TheoryData<string> Databases() => BackendServiceTests.Databases();

    /// <summary>
    /// The order matters: the hosts stop first because they use the database files, then the pools
    /// let go of their connections, and only then can the folder be deleted.
    /// </summary>
    public void Dispose()
    {
        hosts.ForEach(host => host.Dispose());
        http.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Databases))]
    public async Task TwoHostsOnOneDatabaseServeTheSameSessions(string database)
    {
        // Both hosts stay up for the whole test. The login goes to the first, the write with its
        // ticket to the second, and the read to the first again, so neither sessions nor data may
        // live only in one host's memory.
        BackendHostFixture one = Start(database);
        Uri first = one.Address;
        // A second host on the same database knows every session of the first.
        Uri second = Start(database, one).Address;

        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(new Uri(first, "/health"))).StatusCode);
        LoginResult login = await Post<LoginResult>(
            first,
            BackendRoutes.AccountLogin,
            new AccountLogin("ada", "correct horse", true)
        );
        var write = new UpdateUserDataRequest(new Dictionary<string, string> { ["1.kb"] = "{\"points\":5}" });
        // Uses Send and not Post, because a 204 answer has no body for Post to read.
        Assert.Equal(
            HttpStatusCode.NoContent,
            (await Send(second, BackendRoutes.UpdateUserData, write, login.SessionTicket)).StatusCode
        );

        UserData data = await Post<UserData>(
            first,
            BackendRoutes.GetUserData,
            new GetUserDataRequest(),
            login.SessionTicket
        );
        Assert.Equal("{\"points\":5}", data.Data["1.kb"].Value);
    }

    /// <summary>
    /// Sends four bad requests in turn: JSON that breaks off, a ticket nobody issued, a body 10
    /// bytes over RequestBytes, and an account with the password "short". The first and third carry
    /// a good ticket, so the body alone is to blame for their refusal.
    /// </summary>
    [Fact]
    public async Task BadRequestsGetAClearErrorAndChangeNothing()
    {
        Uri server = Start("sqlite").Address;
        LoginResult login = await Post<LoginResult>(
            server,
            BackendRoutes.GuestLogin,
            new GuestLogin("installation-0123456789", "secret-0123456789abcdef", true)
        );

        (HttpStatusCode Status, BackendFault Fault)[] answers =
        [
            await Refusal(
                server,
                BackendRoutes.UpdateUserData,
                new StringContent("{\"data\":", Encoding.UTF8, "application/json"),
                login.SessionTicket
            ),
            await Refusal(
                server,
                BackendRoutes.UpdateUserData,
                JsonContent.Create(new UpdateUserDataRequest(new Dictionary<string, string> { ["a"] = "1" })),
                "forged"
            ),
            await Refusal(
                server,
                BackendRoutes.UpdateUserData,
                new StringContent(new string(' ', BackendLimits.RequestBytes + 10), Encoding.UTF8, "application/json"),
                login.SessionTicket
            ),
            await Refusal(
                server,
                BackendRoutes.AccountLogin,
                JsonContent.Create(new AccountLogin("ada", "short", true)),
                null
            ),
        ];

        // The comparison is by position, so the expected pairs must keep the order in which the
        // requests were sent. Status and fault are checked together, since 400 and Invalid arrive
        // by separate ways, one in the header and one in the body.
        Assert.Equal(
            [
                (HttpStatusCode.BadRequest, BackendFault.Invalid),
                (HttpStatusCode.Unauthorized, BackendFault.NotSignedIn),
                (HttpStatusCode.RequestEntityTooLarge, BackendFault.TooLarge),
                (HttpStatusCode.BadRequest, BackendFault.Invalid),
            ],
            answers
        );
        // The guest never made a valid write, so any key found here would come from a refused
        // request.
        Assert.Empty(
            (
                await Post<UserData>(server, BackendRoutes.GetUserData, new GetUserDataRequest(), login.SessionTicket)
            ).Data
        );
    }

    /// <summary>
    /// The host is recorded only once its constructor has returned, that is, after it has started.
    /// When sameAs is given, database must name the same kind as that host's: only the location is
    /// taken over, and the kind still decides how it is used.
    /// </summary>
    private BackendHostFixture Start(string database, BackendHostFixture? sameAs = null)
    {
        hosts.Add(new BackendHostFixture(database, folder, sameAs));
        return hosts[^1];
    }

    private async Task<T> Post<T>(Uri server, string route, object body, string? ticket = null)
    {
        HttpResponseMessage answer = await Send(server, route, body, ticket);
        // Checked before reading, so a refusal fails with its status code and is not read as a T.
        answer.EnsureSuccessStatusCode();
        return (await answer.Content.ReadFromJsonAsync<T>(BackendJson.Options))!;
    }

    /// <summary>
    /// Chosen when the body is a plain object; a value typed as HttpContent goes to the other
    /// overload and is sent as it is. The runtime type is passed because the declared type, object,
    /// says nothing of the request's members.
    /// </summary>
    private Task<HttpResponseMessage> Send(Uri server, string route, object body, string? ticket) =>
        Send(server, route, JsonContent.Create(body, body.GetType(), options: BackendJson.Options), ticket);

    private Task<HttpResponseMessage> Send(Uri server, string route, HttpContent content, string? ticket)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, route)) { Content = content };
        // A body that is refused for its size is then never sent.
        request.Headers.ExpectContinue = true;
        // Login requests come without a ticket and so carry no Authorization header at all.
        if (ticket is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ticket);
        return http.SendAsync(request);
    }

    private async Task<(HttpStatusCode, BackendFault)> Refusal(
        Uri server,
        string route,
        HttpContent content,
        string? ticket
    )
    {
        HttpResponseMessage answer = await Send(server, route, content, ticket);
        // Expects a JSON body with every refusal; an answer without one makes the read throw,
        // which fails the test too.
        ErrorAnswer? error = await answer.Content.ReadFromJsonAsync<ErrorAnswer>(BackendJson.Options);
        return (answer.StatusCode, error!.Fault);
    }
}
