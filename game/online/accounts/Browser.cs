using System.Diagnostics;

namespace Kettlebrawl.Online;

/// <summary>Opens a page in the computer's browser.</summary>
public static class Browser
{
    /// <summary>A web address, or a file of the game's data folder. Other kinds of address are refused.</summary>
    public static void Open(string address)
    {
        Uri? page =
            Uri.TryCreate(address, UriKind.Absolute, out Uri? web) && web.Scheme is "http" or "https" ? web
            : File.Exists(GameData.PathOf(address)) ? new Uri(GameData.PathOf(address))
            : null;
        if (page is null)
        {
            Log.Warning($"There is no page at {address}.");
            return;
        }
        if (Runtime.Options.Simulated)
        {
            Log.Info($"Would open {page}");
            return;
        }
        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser opened {page}: {failure.Message}");
        }
    }
}
