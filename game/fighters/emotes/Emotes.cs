namespace Kettlebrawl.Fighters;

/// <summary>
/// The emote panel of the battle screen, and the two bubbles that show emotes over the fighters: the left one over the
/// master client's fighter (or the local one offline), the right one over the other player's.
/// </summary>
public sealed class Emotes : Component
{
    private static readonly RemoteCall<bool, int> EmoteCall = new("CallEmoteRPC", SentBy.Anyone);

    /// <summary>One button of the panel.</summary>
    public sealed class EmoteButton
    {
        public int index;
        public required Image im;
        public required Sprite icon;
    }

    public EmoteButton[] buttons = [];
    public required Node emoteLeft;
    public required Node emoteRight;

    /// <summary>Where a bubble sits from its fighter, units.</summary>
    public Vector2 bodyOffset = new(0f, 13f);

    /// <summary>Seconds that the panel takes to open or close.</summary>
    public float animTime = 0.25f;

    public required Widget center;

    /// <summary>Pixels that the panel drops when it opens.</summary>
    public float height = 360f;

    public float centerStartY;
    public required SpriteRenderer leftRend;
    public required SpriteRenderer rightRend;
    public required EmoteIcon iconLeft;
    public required EmoteIcon iconRight;
    public NetworkView? photonView;

    public bool IsOpen { get; private set; }

    protected override void OnCreated()
    {
        photonView ??= Node.Get<NetworkView>();
        photonView?.On(EmoteCall, OnEmoteCall);
        centerStartY = center.AnchoredPosition.Y;
        for (int i = 0; i < buttons.Length; i++)
            AddButton(buttons[i], i);
    }

    protected override void OnStart() => BindBubbles();

    /// <summary>
    /// Binds the bubbles to the fighters standing now. The battle screen starts before its fighters spawn, and a
    /// revived fighter may be another, so each emote binds them again before it shows.
    /// </summary>
    private void BindBubbles()
    {
        if (Realtime.InRoom)
            UpdatePlayers();
        else if (Player.LocalPlayerInstance.IfExists() is { } local)
            SetLocalPlayer(local);
    }

    public void Toggle()
    {
        if (IsOpen)
            CloseAll();
        else
            OpenAll();
    }

    public void OpenAll()
    {
        IsOpen = true;
        center.Node.CancelTweens();
        center.Active = true;
        center
            .TweenAnchoredPosition(new Vector2(center.AnchoredPosition.X, centerStartY - height), animTime)
            .Eased(Ease.OutBack);
        foreach (EmoteButton button in buttons)
        {
            button.im.Node.CancelTweens();
            button.im.TweenColor(Color.White, animTime);
            button.im.Interactable = true;
        }
    }

    public void CloseAll()
    {
        IsOpen = false;
        center.Node.CancelTweens();
        center.TweenAnchoredPosition(new Vector2(center.AnchoredPosition.X, centerStartY), animTime);
        foreach (EmoteButton button in buttons)
        {
            button.im.Node.CancelTweens();
            button.im.TweenColor(Color.White with { A = 0f }, animTime * 0.5f);
            button.im.Interactable = false;
        }
    }

    public void AddButton(EmoteButton button, int i)
    {
        button.im.Color = Color.White with { A = 0f };
        buttons[i].im.Interactable = false;
        button.index = i;
        button.im.Node.Add(new PointerRelay { Down = () => CallEmote(Realtime.HasAuthority, button.index) });
    }

    /// <summary>Sends an emote to both bubbles' owners, and closes the panel.</summary>
    public void CallEmote(bool isMaster, int index)
    {
        if (Realtime.InRoom && photonView is { } view)
        {
            SetEmoteStatistic();
            view.Send(EmoteCall, isMaster, index);
        }
        else
        {
            CallEmoteRPC(isMaster, index);
        }
        CloseAll();
    }

    // The side comes from who truly sent it, so that nobody can speak in the other player's bubble.
    private void OnEmoteCall(bool isMaster, int index) => CallEmoteRPC(Realtime.Sender.IsMaster, index);

    public void CallEmoteRPC(bool isMaster, int index)
    {
        BindBubbles();
        if (Realtime.InRoom && !isMaster)
            SetRightIcon(index);
        else
            SetLeftIcon(index);
    }

    public void SetLeftIcon(int index) => Show(index, emoteLeft, iconLeft, leftRend);

    public void SetRightIcon(int index) => Show(index, emoteRight, iconRight, rightRend);

    private void Show(int index, Node bubble, EmoteIcon icon, SpriteRenderer picture)
    {
        if (Array.Find(buttons, button => button.index == index) is not { } chosen)
            return;
        bubble.Active = false;
        icon.Enabled = false;
        picture.Sprite = chosen.icon;
        bubble.Active = true;
        icon.Enabled = true;
    }

    public void UpdatePlayers()
    {
        if (Realtime.InRoom)
        {
            foreach (Player fighter in Scenes.FindAll<Player>())
            {
                if (fighter.photonView is { } view && IsMasters(view))
                    iconLeft.player = fighter.Node;
                else
                    iconRight.player = fighter.Node;
            }
        }
        iconLeft.offset = iconRight.offset = bodyOffset;
    }

    private static bool IsMasters(NetworkView view) => Realtime.Room?.MasterActor == view.OwnerActor;

    public void SetLocalPlayer(Node tr)
    {
        iconLeft.player = tr;
        iconLeft.offset = bodyOffset;
    }

    public static void SetEmoteStatistic() =>
        PlayFabStats.instance.IfExists()?.IncrementLocalStat(StatName.taunt, 1, true);
}
