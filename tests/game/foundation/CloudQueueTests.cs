/*
 * Checks how saves and renamed records travel from LoadManager to the cloud in batches. The
 * constructor installs a FakeBackend and a Google login before anything is queued. Tests write,
 * load or post, advance game time far enough for uploads, then read the recorded requests or
 * outcomes.
 */
namespace Kettlebrawl.Tests;

public sealed class CloudQueueTests : GameTest
{
    private const float SecondsToUpload = 9f;

    private readonly FakeBackend backend = new();

    public CloudQueueTests()
    {
        BackendClient.Current = backend;
        PlayFabPlayer.LoginType = PlayFabPlayer.LOGIN_TYPE_GOOGLE;
    }

    [Fact]
    public void SavesGoUpInChunksWithTheirLatestText()
    {
        for (int i = 0; i < 23; i++)
            LoadManager.WriteString($"/record{i}", "early");
        LoadManager.WriteString("/record0", "late");
        LoadManager.WriteString("/private", "stays", toCloud: false);

        Game.Seconds(2 * SecondsToUpload);

        // The 23 records split into 9 + 9 + 5. The second write to "/record0" replaces its text
        // instead of adding a 24th entry, and "/private" is not sent.
        Assert.Equal([9, 9, 5], backend.Requests.Select(request => request.Data.Count));
        Assert.All(backend.Requests, request => Assert.Equal(["Recounted"], request.Removed));
        Assert.Equal("late", backend.Requests[0].Data[LoadManager.HashName("/record0")]);
    }

    [Fact]
    public void LegacyFilesGoOnlyOnceTheCloudHasDroppedThem()
    {
        string[] legacy = [.. Enumerable.Range(0, 12).Select(i => LoadManager.HashName($"/old{i}", old: true))];
        for (int i = 0; i < legacy.Length; i++)
        {
            FileStore.SaveText(legacy[i], "text");
            Assert.Equal("text", LoadManager.LoadString($"/old{i}"));
        }
        // Loading must not delete the old files yet: until the upload they may be the last copy
        // under the old name.
        Assert.All(legacy, name => Assert.True(FileStore.Exists(name)));

        Game.Seconds(SecondsToUpload);

        // Writes and removals share a limit of ten per request: 0 + 10, 7 + 3, 5 + 3. The written
        // entries add up to the twelve loaded records.
        Assert.Equal(
            [(0, 10), (7, 3), (5, 3)],
            backend.Requests.Select(request => (request.Data.Count, request.Removed.Length))
        );
        Assert.DoesNotContain(legacy, FileStore.Exists);
        Assert.Equal("text", LoadManager.LoadString("/old11"));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void APostAlwaysCompletesWithItsOutcome(bool loggedIn, bool refused, bool outcome)
    {
        backend.IsLoggedIn = loggedIn;
        backend.Refusal = refused ? new BackendError("No.") : null;
        Game.ExpectErrors = refused;
        List<bool> outcomes = [];

        LoadManager.PostToCloud("1.kb", "{}", outcomes.Add);
        Game.Seconds(SecondsToUpload);

        // Comparing the whole list also catches a callback that runs twice or not at all.
        Assert.Equal([outcome], outcomes);
    }
}
