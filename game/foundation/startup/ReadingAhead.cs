namespace Kettlebrawl.Foundation;

/// <summary>Reads on another thread what a coming frame needs, so that the frame finds it read.</summary>
public static class ReadingAhead
{
    /// <summary>Starts a read. What fails here fails again in the frame that needs it, which reports it.</summary>
    public static void Start(Action read) =>
        Task.Run(() =>
        {
            try
            {
                read();
            }
            catch (Exception)
            {
                // Left for that frame.
            }
        });
}
