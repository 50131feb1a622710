namespace Person;

/// <summary>
/// A contact sensor on a fighter's limb: whether it touches something to stand on, or the side of something, and
/// which bridge it is on. The ground sensor under the feet is one of these.
/// </summary>
public sealed class ChildCollision : Component
{
    public bool touchWalkable;
    public bool touchSide;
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
        bot = Node.Root.Get<Bot>();
        player = Node.Root.Get<Player>();
    }

    private bool Walkable(Collider other) => walkableLayer.Contains(other.Layer);

    private static bool IsSide(Collider other) => other.Tag == Tags.PlatformSide;

    private bool IsObstacleSide(Collider other) => other.IsObstacle && OwnLayer != Layers.Boss;

    protected override void OnContact(Contact contact)
    {
        Collider other = contact.Other;
        if (other.IsProbe)
            return;
        if (!touchSide && IsSide(other))
            touchSide = true;
        if (!touchWalkable && Walkable(other))
            touchWalkable = true;
        if (!touchSide && OwnLayer == Layers.EnemyBody && other.Layer == Layers.Weight)
            touchSide = true;
        if (!touchWalkable && (IsObstacleSide(other) || other.Layer == Layers.Bot))
            touchWalkable = true;
    }

    protected override void OnContactStay(Contact contact) => Stay(contact, trigger: false, entering: false);

    protected override void OnTrigger(Contact contact) => Stay(contact, trigger: true, entering: true);

    protected override void OnTriggerStay(Contact contact) => Stay(contact, trigger: true, entering: false);

    private void Stay(Contact contact, bool trigger, bool entering)
    {
        Collider other = contact.Other;
        if (other.IsProbe || (!entering && !isOnline && IsBotSensor))
            return;
        if (!touchSide && IsSide(other))
            touchSide = true;
        if (!touchWalkable && Walkable(other))
            touchWalkable = true;
        if (!touchSide && ((OwnLayer == Layers.EnemyBody && other.Layer == Layers.Weight) || IsObstacleSide(other)))
            touchSide = true;
        if (other.Layer == Layers.Bot)
        {
            touchSide = touchWalkable = true;
        }
        else if (trigger && entering && !touchWalkable && IsArmedBotTouchingAnother(other))
        {
            touchWalkable = true;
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
        && other.Node.Root != Node.Root
        && bot is not null
        && bot.IsBotHasGun();

    protected override void OnContactEnd(Contact contact) => Leave(contact, trigger: false);

    protected override void OnTriggerEnd(Contact contact) => Leave(contact, trigger: true);

    private void Leave(Contact contact, bool trigger)
    {
        Collider other = contact.Other;
        if (!other.Exists() || other.IsProbe)
            return;
        if (touchSide && IsSide(other))
            touchSide = false;
        if (touchWalkable && Walkable(other))
            touchWalkable = false;
        if (touchSide && ((OwnLayer == Layers.EnemyBody && other.Layer == Layers.Weight) || IsObstacleSide(other)))
            touchSide = false;
        // Stepping off an obstacle leaves nothing under the feet, whichever flag its touch had raised.
        if (touchWalkable && IsObstacleSide(other))
            touchWalkable = false;
        if (other.Layer == Layers.Bot)
        {
            touchSide = touchWalkable = false;
        }
        else if (trigger && touchWalkable && IsArmedBotTouchingAnother(other))
        {
            touchWalkable = false;
        }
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
