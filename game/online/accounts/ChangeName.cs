namespace Kettlebrawl.Online;

/// <summary>The name and avatar editor of the settings screen.</summary>
public sealed partial class ChangeName : Component
{
    /// <summary>The cached picture of a web or account avatar, which wins over a built-in one while it exists.</summary>
    public const string AvatarImage = "Avatar";
}
