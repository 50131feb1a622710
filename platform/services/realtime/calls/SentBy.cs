namespace Kettlebrawl.Services;

/// <summary>Whose word a remote call is taken on.</summary>
public enum SentBy
{
    Master,

    /// <summary>The owner of the view that carries the call; for scene views and room objects, the master.</summary>
    Owner,
    Anyone,
}
