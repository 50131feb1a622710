namespace Person;

/// <summary>
/// A contact sensor on a fighter's limb: whether it touches something to stand on, or the side of something, and
/// which bridge it is on. The ground sensor under the feet is one of these.
/// </summary>
public sealed class ChildCollision : Component
{
    /// <summary>
    /// What the sensor touches to stand on, and the sides that it touches. Each is kept until its own touch ends: a foot
    /// that steps from one plank onto the next still stands when it leaves the first. A bot's sensor hears only the
    /// beginnings and ends of its touches, so a single flag cleared by one end would stay clear.
    /// </summary>
    private readonly HashSet<Collider> walkables = [];

    private readonly HashSet<Collider> sides = [];

    public bool touchWalkable => Touches(walkables);
    public bool touchSide => Touches(sides);
    public bool isOnline;
    public LayerMask walkableLayer;
    public Bot? bot;
    public Player? player;

    private int OwnLayer => Node.Layer;

    private bool IsBotSensor => OwnLayer is Layers.EnemyBody or Layers.SecondEnemyBody;

    protected override void OnCreated()
    {
        isOnline = Realtime.InRoom;
        walkableLayer = Layers.Walkable;
    }

    protected override void OnStart()
    {
        bot = Node.Owner.Get<Bot>();
        player = Node.Owner.Get<Player>();
    }

    protected override void OnDeactivated()
    {
        walkables.Clear();
        sides.Clear();
    }

    /// <summary>Whether any of the touched is still there: one switched off or shot away may end no touch.</summary>
    private static bool Touches(HashSet<Collider> touched)
    {
        if (touched.Count == 0)
            return false;
        touched.RemoveWhere(Gone);
        return touched.Count > 0;
    }

    /// <summary>
    /// Lets go of a touch at once, such as that of a bridge the fighter starts to drop through: its end comes only with
    /// the next physics step, and until then the sensor would still stand on the bridge and end the drop.
    /// </summary>
    public void Leave(Collider other)
    {
        walkables.Remove(other);
        sides.Remove(other);
    }

    private static bool Gone(Collider collider) =>
        !collider.Exists() || !collider.Enabled || !collider.Node.ActiveInScene;

    private bool Walkable(Collider other) => walkableLayer.Contains(other.Layer);

    private static bool IsSide(Collider other) => other.Tag == Tags.PlatformSide;

    private bool IsObstacleSide(Collider other) => other.IsObstacle && OwnLayer != Layers.Boss;

    protected override void OnContact(Contact contact)
    {
        Collider other = contact.Other;
        if (IsSide(other) || (OwnLayer == Layers.EnemyBody && other.Layer == Layers.Weight))
            sides.Add(other);
        if (Walkable(other) || IsObstacleSide(other) || other.Layer == Layers.Bot)
            walkables.Add(other);
    }

    protected override void OnContactStay(Contact contact) => Stay(contact, trigger: false, entering: false);

    protected override void OnTrigger(Contact contact) => Stay(contact, trigger: true, entering: true);

    protected override void OnTriggerStay(Contact contact) => Stay(contact, trigger: true, entering: false);

    private void Stay(Contact contact, bool trigger, bool entering)
    {
        Collider other = contact.Other;
        if (!entering && !isOnline && IsBotSensor)
            return;
        if (IsSide(other) || (OwnLayer == Layers.EnemyBody && other.Layer == Layers.Weight) || IsObstacleSide(other))
            sides.Add(other);
        if (Walkable(other))
            walkables.Add(other);
        if (other.Layer == Layers.Bot)
        {
            sides.Add(other);
            walkables.Add(other);
        }
        else if (trigger && entering && IsArmedBotTouchingAnother(other))
        {
            walkables.Add(other);
        }
        if (!trigger)
            return;
        if (other.Tag == Tags.Bridge && other.Node.Parent?.Get<Collider>() is { } bridge)
        {
            if (player is not null)
            {
                player.isOnBrdige = true;
                player.AddBridge(bridge);
            }
            bot?.isOnBrdige = true;
            bot?.AddBridge(bridge);
        }
        if (other.Tag == Tags.JumpHint && bot is not null)
            bot.shouldJump = true;
    }

    private bool IsArmedBotTouchingAnother(Collider other) =>
        other.Layer is Layers.Body or Layers.EnemyBody or Layers.Player
        && other.Node.Owner != Node.Owner
        && bot is not null
        && bot.IsBotHasGun();

    protected override void OnContactEnd(Contact contact) => Leave(contact, trigger: false);

    protected override void OnTriggerEnd(Contact contact) => Leave(contact, trigger: true);

    private void Leave(Contact contact, bool trigger)
    {
        Collider other = contact.Other;
        // Whatever the touch counted for ends with it; stepping off an obstacle leaves nothing under the feet.
        walkables.Remove(other);
        sides.Remove(other);
        if (!other.Exists())
            return;
        if (!trigger)
            return;
        if (other.Tag == Tags.Bridge)
        {
            if (player is not null)
            {
                player.isOnBrdige = false;
                player.bridgeCol = null;
            }
            if (bot is not null)
            {
                bot.isOnBrdige = false;
                bot.bridgeCol = null;
            }
        }
        if (other.Tag == Tags.JumpHint && bot is not null)
            bot.shouldJump = false;
    }
}
