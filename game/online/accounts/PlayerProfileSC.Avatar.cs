using System.Globalization;

namespace Kettlebrawl.Online;

// The avatar: a built-in picture by number, or a picture from the web or the account, cached as "Avatar".
public sealed partial class PlayerProfileSC
{
    /// <summary>Sets the avatar up once, or again when forced; publishes it in every case.</summary>
    public void SetPlayerAvatar(bool force)
    {
        if (!force && isSetAvatar)
            return;
        isSetAvatar = true;
        string url = Record.avatarURL ?? "";
        if (url.Length > 0)
        {
            if (url.StartsWith("http", StringComparison.Ordinal))
                Run(FetchProfilePicture());
            else
            {
                int index = int.TryParse(url, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
                int last = GlobalController.instance.avatarsCount - 1;
                if (index > last)
                {
                    index = last;
                    Record.avatarURL = index.ToString(CultureInfo.InvariantCulture);
                }
                if (index >= 0)
                    LoadResourceAvatar(playerAvatar, index);
            }
        }
        PlayFabPlayer.UpdatePlayerAvatarUrl(false);
        // A player without an avatar has just been given one.
        if (url.Length == 0 && int.TryParse(Record.avatarURL, CultureInfo.InvariantCulture, out int given))
            LoadResourceAvatar(playerAvatar, given);
    }

    /// <summary>Shows a built-in avatar; the cached picture, when there is one, is shown over it by the fetch.</summary>
    public static void LoadResourceAvatar(Image target, int index)
    {
        if (target.Node.ActiveInScene && index >= 0 && index < GlobalController.instance.avatarsCount)
            target.Sprite = UtilitySC.LoadAvatar(index);
    }

    /// <summary>The cached picture, or else the web picture of the avatar address, which is then cached.</summary>
    private IEnumerable<Wait> FetchProfilePicture()
    {
        yield return Wait.Frame;
        bool cached = false;
        LoadManager.LoadImage(ChangeName.AvatarImage, picture => (cached, playerAvatar.Sprite) = (true, picture));
        if (cached)
            yield break;
        string url = Record.avatarURL ?? "";
        if (!url.StartsWith("http", StringComparison.OrdinalIgnoreCase))
        {
            SetUserInfo(false);
            yield break;
        }
        yield return Wait.For(WebAvatar.Fetch(url, playerAvatar));
    }
}

/// <summary>Brings an avatar from its web address and caches it as "Avatar".</summary>
internal static class WebAvatar
{
    /// <summary>Seconds before a fetch is given up.</summary>
    private const int TimeoutSeconds = 10;

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(TimeoutSeconds) };

    /// <summary>A failed request or a picture that does not decode leaves the one shown.</summary>
    public static IEnumerable<Wait> Fetch(string url, Image target)
    {
        AppDebug.Log("Avatar URL " + url);
        Task<byte[]> download = Http.GetByteArrayAsync(url);
        yield return Wait.For(download);
        if (!download.IsCompletedSuccessfully || download.Result.Length == 0)
            yield break;
        if (Art.FromImage(ChangeName.AvatarImage, download.Result) is not { } picture)
        {
            Log.Warning($"The avatar at {url} is no picture.");
            yield break;
        }
        target.Sprite = picture;
        LoadManager.SaveImage(ChangeName.AvatarImage, download.Result);
    }
}

/// <summary>The sums that the header shows, taken from the hero records.</summary>
public static class ProfileFigures
{
    /// <summary>The cups of every hero together.</summary>
    public static int TotalScore() => HeroTypeHelper.AvailableHeroes().Sum(hero => HeroTypeHelper.LoadHero(hero).score);

    /// <summary>The levels of the unlocked heroes together.</summary>
    public static int PlayerLevel() =>
        HeroTypeHelper
            .AvailableHeroes()
            .Select(hero => HeroTypeHelper.LoadHero(hero))
            .Where(record => record.isUnlocked || record.characterType == HeroTypeHelper.DefaultHero)
            .Sum(record => record.level);
}
