/*
 * Keeps what players show one another: a display name, an avatar and statistics. The three update
 * methods check the request, then change the rows of the caller whom AsPlayer finds from the
 * ticket. GetProfile reads all three back together, for the caller or for any player named by id.
 */
using System.Data.Common;
using Dapper;

namespace Kettlebrawl.Backend;

// What others see of a player: display name, avatar and statistics.
public sealed partial class BackendService
{
    public void UpdateDisplayName(string? ticket, DisplayNameRequest request)
    {
        // Trimmed before it is measured, so a name of spaces alone counts as empty and is refused,
        // and outer spaces do not use up the limit.
        string name = (request.DisplayName ?? "").Trim();
        Require(
            name.Length is > 0 and <= BackendLimits.DisplayNameLength,
            $"A display name has 1 to {BackendLimits.DisplayNameLength} characters."
        );
        Require(!name.Any(char.IsControl), "A display name has no control characters.");
        AsPlayer(ticket, (connection, transaction, caller) =>
            connection.Execute(
                "UPDATE players SET display_name = @name WHERE id = @caller",
                new { name, caller },
                transaction
            )
        );
    }

    /// <summary>An avatar is the number of a built-in picture, or the web address of one.</summary>
    public void UpdateAvatarUrl(string? ticket, AvatarRequest request)
    {
        // A missing address becomes the empty string, which IsAvatar accepts, so such a request
        // clears the avatar.
        string url = request.AvatarUrl ?? "";
        Require(IsAvatar(url), "An avatar is a picture's number or its http or https address.");
        AsPlayer(ticket, (connection, transaction, caller) =>
            connection.Execute(
                "UPDATE players SET avatar_url = @url WHERE id = @caller",
                new { url, caller },
                transaction
            )
        );
    }

    /// <summary>Sets statistics of the caller. A version older than the stored one is refused.</summary>
    public void UpdateStatistics(string? ticket, StatisticsRequest request)
    {
        IReadOnlyList<StatisticValue> statistics = request.Statistics ?? [];
        Require(
            statistics.Count <= BackendLimits.StatisticsPerRequest,
            $"One request sets {BackendLimits.StatisticsPerRequest} statistics at most."
        );
        // This also refuses a null entry, whose name reads as null. It must stay ahead of the next
        // check, which reads each entry's name without a null test.
        Require(
            statistics.All(statistic => IsStatisticName(statistic?.StatisticName)),
            "A statistic's name is malformed."
        );
        // Names are compared with regard to case, so "Wins" and "wins" are two statistics.
        Require(
            statistics.Select(statistic => statistic.StatisticName).Distinct().Count() == statistics.Count,
            "A statistic is named twice."
        );
        AsPlayer(ticket, (connection, transaction, caller) =>
        {
            foreach (StatisticValue statistic in statistics)
            {
                long? stored = connection.QueryFirstOrDefault<long?>(
                    "SELECT version FROM statistics WHERE player_id = @caller AND name = @name",
                    new { caller, name = statistic.StatisticName },
                    transaction
                );
                // With version 3 stored, version 2 is refused, while 3 and 4 overwrite the value.
                // For a statistic not stored yet the comparison with null is false, so any version
                // is accepted. A refusal also undoes the statistics already written by this loop.
                if (stored > statistic.Version)
                    throw BackendException.Invalid($"\"{statistic.StatisticName}\" has a newer version.");
                connection.Execute(
                    """
                    INSERT INTO statistics (player_id, name, value, version) VALUES (@caller, @name, @value, @version)
                    ON CONFLICT (player_id, name) DO UPDATE SET value = excluded.value, version = excluded.version
                    """,
                    new
                    {
                        caller,
                        name = statistic.StatisticName,
                        value = statistic.Value,
                        version = (long)statistic.Version,
                    },
                    transaction
                );
            }
            return 0;
        });
    }

    /// <summary>What any signed-in player may see of another, or of itself.</summary>
    public PlayerProfile GetProfile(string? ticket, ProfileRequest request) =>
        AsPlayer(ticket, (connection, transaction, caller) =>
        {
            // Without an id the caller's own profile is read. It shows the same fields as anyone
            // else's, so no ownership test is needed here.
            string target = string.IsNullOrEmpty(request.PlayerId) ? caller : request.PlayerId;
            // The nullable tuple tells a missing player, which is refused, from one whose name and
            // avatar are still empty.
            var player = connection.QueryFirstOrDefault<(string Name, string Avatar)?>(
                "SELECT display_name, avatar_url FROM players WHERE id = @target",
                new { target },
                transaction
            ) ?? throw new BackendException(BackendFault.NotFound, "There is no such player.");
            // Names cannot repeat here, because player and name form the table's primary key;
            // ToDictionary would throw on a duplicate.
            Dictionary<string, int> statistics = connection
                .Query<(string Name, long Value)>(
                    "SELECT name, value FROM statistics WHERE player_id = @target ORDER BY name",
                    new { target },
                    transaction
                )
                .ToDictionary(row => row.Name, row => (int)row.Value);
            return new PlayerProfile(target, player.Name, player.Avatar, statistics);
        });

    private static bool IsAvatar(string url) =>
        url.Length == 0
        || (url.Length <= 4 && url.All(char.IsAsciiDigit))
        || (
            url.Length <= BackendLimits.AvatarLength
            && Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
            && address.Scheme is "http" or "https"
        );

    /// <summary>
    /// Stricter than the rule for data keys: dots and dashes are not allowed. A null name gives
    /// false instead of an exception, which UpdateStatistics relies on.
    /// </summary>
    private static bool IsStatisticName(string? name) =>
        name is { Length: > 0 and <= BackendLimits.StatisticNameLength }
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_');
}
