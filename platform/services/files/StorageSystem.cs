namespace Kettlebrawl.Services;

/// <summary>Holds the closing game back until its last writes are on disk.</summary>
public sealed class StorageSystem : EngineSystem
{
    public override void Stop() => Disk.Flush();
}
