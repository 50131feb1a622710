namespace Kettlebrawl.Online;

/// <summary>The profile header of the menu screens: avatar, name, level, cups and the trophy-road bar.</summary>
public sealed partial class PlayerProfileSC : Component
{
    public static PlayerProfileSC? instance;

    public void SetUserInfo(bool force) { }

    public void SetPlayerAvatar(bool force) { }

    protected override void OnCreated() => instance = this;
}
