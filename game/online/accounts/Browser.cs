using System.Diagnostics;

namespace Kettlebrawl.Online;

/// <summary>Opens a page in the computer's browser.</summary>
public static class Browser
{
    /// <summary>
    /// A web address, or a file of the game's data folder. Other kinds of address are refused.
    /// </summary>
    /// <returns>Whether a browser was asked to show the page; a page missing or no browser to show it is false.</returns>
    public static bool Open(string address)
    {
        if (Find(address) is not { } page)
        {
            Log.Warning($"There is no page at {address}.");
            return false;
        }
        if (Runtime.Options.Simulated)
        {
            Log.Info($"Would open {page}");
            return true;
        }
        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser opened {page}: {failure.Message}");
            return false;
        }
    }

    /// <summary>Where the page is, for a player to open it by hand: its web address or its file's path.</summary>
    public static string Where(string address) =>
        Find(address) is { } page ? (page.IsFile ? page.LocalPath : page.AbsoluteUri) : address;

    private static Uri? Find(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? web) && web.Scheme is "http" or "https" ? web
        : File.Exists(GameData.PathOf(address)) ? new Uri(GameData.PathOf(address))
        : null;
}
