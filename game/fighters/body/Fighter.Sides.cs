namespace Person;

// A fighter in the air that walks into the side of something slides down it. The walk sets the chest's speed
// outright, so the push would press the head and chest into a wall hard enough for friction to hold the whole body
// there, or hold the round of the head on a ledge's corner.
public abstract partial class Fighter
{
    /// <summary>The least sideways share of a touch's normal for it to count as the side of something.</summary>
    private const float SideShare = 0.3f;

    /// <summary>The downward share of a touch's normal beyond which it is the underside of something, which bears nothing.</summary>
    private const float RoofShare = 0.1f;

    /// <summary>Units a second upwards below which a fighter in the air no longer rises along what it presses on.</summary>
    private const float RisingSpeed = 1f;

    /// <summary>The chest or head touched something solid on that side in the physics step now ending.</summary>
    private bool touchedRight;
    private bool touchedLeft;

    /// <summary>The same for the step before, which this step's walk goes by.</summary>
    private bool sideRight;
    private bool sideLeft;

    /// <summary>Whether the fighter stays where a wall or a ledge's corner holds it in the air, for as long as it pushes.</summary>
    protected virtual bool HangsOnWalls => false;

    protected override void OnContact(Contact contact) => NoteSideTouch(contact);

    protected override void OnContactStay(Contact contact) => NoteSideTouch(contact);

    private void NoteSideTouch(Contact contact)
    {
        // The normal points into the fighter, away from what it touches. What moves when pushed, a crate or another
        // fighter, gives way by itself, and the side of a bridge lets the fighter through.
        Collider other = contact.Other;
        if (other.IsTrigger || other.OneWay || other.Body is { IsDynamic: true } || contact.Normal.Y < -RoofShare)
            return;
        if (contact.Normal.X <= -SideShare)
            touchedRight = true;
        else if (contact.Normal.X >= SideShare)
            touchedLeft = true;
    }

    /// <summary>Takes the last step's side touches for this step, and starts noting the next.</summary>
    private void TakeSideTouches()
    {
        (sideRight, sideLeft) = (touchedRight, touchedLeft);
        touchedRight = touchedLeft = false;
    }

    /// <summary>
    /// Whether, rising beside something on the side it walks to, the fighter stops pressing into it, so that the press
    /// does not brake the rise: it rises along the side and walks on over the top.
    /// </summary>
    protected virtual bool RisesAlongWalls => false;

    /// <summary>
    /// The way a floating fighter steers. The float sets the chest's speed outright, so a steer that leads up past the
    /// rim of something beside it would press it into the rim hard enough for friction to hold it there: while it
    /// <see cref="RisesAlongWalls"/>, it stops pressing into what it touches on that side and rises along it.
    /// </summary>
    private Vector2 FloatStick()
    {
        Vector2 stick = MoveStick;
        bool pressed = stick.X > 0f ? sideRight : stick.X < 0f && sideLeft;
        return pressed && RisesAlongWalls ? stick with { X = 0f } : stick;
    }

    /// <summary>
    /// Whether a push this way would only press the fighter against what it touches in the air on that side. No longer
    /// rising, the press would hold it up there, so it lets go and drops as it would with no push, unless it
    /// <see cref="HangsOnWalls"/>; rising, it presses on unless it <see cref="RisesAlongWalls"/>.
    /// </summary>
    private bool PushHeldBySide(float direction) =>
        (direction > 0f ? sideRight : sideLeft)
        && !CheckGround()
        && (iBalance.chestRb.Velocity.Y < RisingSpeed ? !HangsOnWalls : RisesAlongWalls);
}
