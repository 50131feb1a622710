namespace Kettlebrawl.Weapons;

/// <summary>
/// A fighter's other form, which its transformation button starts and its countdown or its death ends. In a room the
/// fighter's owner says when, and both peers show the form on their copy of the fighter.
/// </summary>
public sealed class FighterForm : Component
{
    private static readonly RemoteCall<bool> FormCall = new("TransformNetwork", SentBy.Owner);

    /// <summary>The look of a transformed fighter: a violet glow round a tinted figure.</summary>
    public static readonly TransformEffect.Look Look = new(new Color(1f, 0.86f, 1f), new Color(0.72f, 0.36f, 1f));

    public Player? player;
    public NetworkView? view;

    protected override void OnCreated()
    {
        player = Node.Get<Player>();
        view = Node.Get<NetworkView>();
        view?.On(FormCall, SetForm);
    }

    /// <summary>The owner takes the form, on every peer.</summary>
    public void Begin() => Say(true);

    /// <summary>The owner leaves the form, on every peer.</summary>
    public void End() => Say(false);

    private void Say(bool on)
    {
        if (Realtime.InRoom && view is not null)
            view.Send(FormCall, on);
        else
            SetForm(on);
    }

    private void SetForm(bool on)
    {
        if (player is null || player.transformed == on)
            return;
        if (on)
            StartForm(player);
        else
            EndForm(player);
    }

    private void StartForm(Player fighter)
    {
        // Only the owner's peer keeps the fighter's items; the other peer sees them through its own calls.
        if (fighter.isMine)
            Node.Get<CustomWeaponController>()?.OnPlayerTransform();
        fighter.transformed = true;
        Node.Get<CharacterTransform>()?.StartTransform();
        Node.Get<TransformEffect>()?.TranformAnimalCharacter(Look);
        GunSounds.Ui(GunSounds.Files?.transformAudio);
    }

    private void EndForm(Player fighter)
    {
        fighter.transformed = false;
        Node.Get<CharacterTransform>()?.EndTransform();
        if (Node.Get<TransformEffect>() is { } look)
            look.BackHumanCharacter(look.originTexture);
    }
}
