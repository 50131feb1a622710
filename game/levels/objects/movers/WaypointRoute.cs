namespace Kettlebrawl.Levels;

/// <summary>
/// The rules that both waypoint movers share: the random start, the direction, the switches and the walk along the
/// list. Each mover supplies how its platform moves and on which clock.
/// </summary>
public abstract class WaypointRoute : Component
{
    public static readonly RemoteCall<int> SetRandomWPCall = new("SetRandomWP", SentBy.Master);
    public static readonly RemoteCall<int> SetRandomReverseCall = new("SetRandomReverse", SentBy.Master);

    /// <summary>The mover does not move while this object exists and is active.</summary>
    public Node? platformToDestroy;

    /// <summary>Floor switches; with none the mover runs by itself.</summary>
    public OnOffButton[] buttons = [];

    /// <summary>With switches: move only while one is pressed, rather than from the first press on.</summary>
    public bool moveWhilePressed;

    public List<Node> myWaypoints = [];

    /// <summary>Units per second of physics time; see <see cref="StepLength"/>.</summary>
    public float moveSpeed = 5f;

    /// <summary>Seconds of rest at each waypoint reached.</summary>
    public float waitAtWaypointTime = 1f;

    public MoveMode mode = MoveMode.loop;

    /// <summary>Walk the list backwards; ignored when <see cref="randomReverse"/> is set.</summary>
    public bool reverse;

    public bool randomReverse;
    public bool startAtRandomWP;

    /// <summary>Carries the random choices of the master client to the other peers.</summary>
    public NetworkView? view;

    public int _myWaypointIndex;

    /// <summary>Game time from which the mover may go on.</summary>
    public float _moveTime;

    public bool _moving = true;
    public bool movingBack;
    public bool startMove;

    /// <summary>How far a step carries the platform: the same on either mover's clock.</summary>
    protected float StepLength => moveSpeed * Time.FixedStep;

    /// <summary>The platform's position as the arrival test sees it.</summary>
    protected abstract Vector2? PlatformPosition { get; }

    /// <summary>What is put away when a route that ends by disabling has run.</summary>
    protected abstract Node? PlatformNode { get; }

    protected bool MayStep => startMove && PlatformPosition is not null && Realtime.HasAuthority;

    private bool Blocked => platformToDestroy.Exists() && platformToDestroy!.ActiveInScene;

    protected override void OnCreated()
    {
        view ??= Node.Get<NetworkView>();
        view?.On(SetRandomWPCall, SetRandomWP);
        view?.On(SetRandomReverseCall, SetRandomReverse);
        _moveTime = 0f;
        _moving = buttons.Length == 0;
        if (startAtRandomWP && myWaypoints.Count > 0)
            Decide(SetRandomWPCall, Rng.Range(0, myWaypoints.Count), SetRandomWP);
        if (randomReverse)
            Decide(SetRandomReverseCall, Rng.Range(0, 2), SetRandomReverse);
        else if (reverse)
            myWaypoints.Reverse();
        SetThereAndBack();
    }

    protected override void OnActivated() => Listen(GameEvents.StartSpawn, OnStart);

    /// <summary>Hears "startSpawn"; the engine's own start callback is not this one.</summary>
    public new void OnStart() => startMove = true;

    /// <summary>Makes that waypoint the current one. A peer's index outside the list is refused.</summary>
    public virtual void SetRandomWP(int index)
    {
        if (index >= 0 && index < myWaypoints.Count)
            _myWaypointIndex = index;
    }

    public void SetRandomReverse(int value)
    {
        if (value == 1)
            myWaypoints.Reverse();
    }

    /// <summary>In a there-and-back route the list is walked back to its start: w0..wn becomes w0..wn..w0.</summary>
    public void SetThereAndBack()
    {
        if (mode == MoveMode.thereAndBack && myWaypoints.Count > 1)
            myWaypoints.AddRange(Enumerable.Reverse(myWaypoints).Skip(1).ToList());
    }

    public void CheckButtons()
    {
        bool pressed = buttons.Any(button => button.Exists() && button.isOn);
        if (moveWhilePressed)
            _moving = pressed;
        else if (pressed)
            _moving = true;
    }

    /// <summary>One control step and, when the rest is over and nothing blocks, one motion step.</summary>
    protected void Tick()
    {
        if (!MayStep)
            return;
        CheckButtons();
        if (Time.Now >= _moveTime && !Blocked)
            Movement();
    }

    public void Movement()
    {
        if (myWaypoints.Count == 0 || !_moving)
            return;
        Node target = myWaypoints[_myWaypointIndex];
        if (!target.Exists())
            return;
        StepTowards(target.Position);
        if (PlatformPosition is { } at && Vector2.Distance(at, target.Position) <= 0.1f)
        {
            _myWaypointIndex += mode == MoveMode.pingPong && movingBack ? -1 : 1;
            _moveTime = Time.Now + waitAtWaypointTime;
        }
        EndOfList();
    }

    /// <summary>Moves the platform one step towards the point, never past it.</summary>
    protected abstract void StepTowards(Vector2 point);

    /// <summary>Puts the platform on the first waypoint, where a route that ends by jumping home wants it.</summary>
    protected virtual void JumpHome() { }

    private void EndOfList()
    {
        int count = myWaypoints.Count;
        if (mode == MoveMode.pingPong)
        {
            // A route of one point has nowhere to turn to: it stays on it.
            if (count < 2)
                _myWaypointIndex = 0;
            else if (_myWaypointIndex >= count)
                (_myWaypointIndex, movingBack) = (count - 2, true);
            else if (_myWaypointIndex < 0)
                (_myWaypointIndex, movingBack) = (1, false);
            return;
        }
        if (_myWaypointIndex < count)
            return;
        switch (mode)
        {
            case MoveMode.loop:
                _myWaypointIndex = 0;
                break;
            case MoveMode.thereAndBack:
                _myWaypointIndex = 0;
                _moving = false;
                break;
            case MoveMode.thereAndTeleport:
                _myWaypointIndex = 0;
                _moving = false;
                JumpHome();
                break;
            case MoveMode.thereAndDisable:
                _myWaypointIndex = count - 1;
                _moving = false;
                Disable();
                break;
        }
    }

    /// <summary>
    /// Takes the route away once it has run: in a room the master's copy goes for every peer; alone, the platform is
    /// put away and the mover stops.
    /// </summary>
    private void Disable()
    {
        if (Realtime.InRoom)
        {
            if (Realtime.IsMaster)
                Node.Destroy();
            return;
        }
        if (PlatformNode is { } moved)
            moved.Active = false;
        Enabled = false;
    }

    private void Decide(RemoteCall<int> call, int draw, Action<int> apply)
    {
        if (Realtime.InRoom && Realtime.IsMaster && view is not null)
            view.Send(call, draw);
        else
            apply(draw);
    }
}
