namespace Person;

public abstract partial class Fighter
{
    /// <summary>Gravity scales of the chest on the ground and in the air; every other body keeps 1.</summary>
    private const float GroundedChestGravity = 32f;
    private const float AirborneChestGravity = 25f;

    protected override void OnCreated()
    {
        base.OnCreated();
        originPos = Node.Position;
        tutorial = UtilitySC.isTutorial;
        boostCounter ??= Node.Get<BoostCounter>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        AssembleBody();
        AfterAssembly();
        HashGravityes();
        iMove.SetOriginData();
        if (tutorial)
            TagBodies();
        else if (!UtilitySC.isMenu)
            Run(BattleStartFreeze());
    }

    /// <summary>
    /// Marks every body part as a fighter's, which is what hits look for. A battle does it during the start freeze;
    /// the tutorial has none, so its fighters are marked at once.
    /// </summary>
    private void TagBodies()
    {
        foreach (Body body in bodyRB)
            body.Node.Tag = Tags.Player;
    }

    /// <summary>What the player or the bot does once the body stands assembled, before the start freeze.</summary>
    protected virtual void AfterAssembly() { }

    private void AssembleBody()
    {
        SetBodyParts();
        startHealth = health;
        legs.InitializeLegs();
        InitializeAnimation();
        SetBodyColliders();
        joints = Node.GetAllInChildren<HingeJoint>(includeInactive: true);
    }

    /// <summary>Every body of the fighter, its own first, leaving out the fists.</summary>
    private void SetBodyParts()
    {
        List<Body> bodies =
        [
            .. Node.GetAllInChildren<Body>(includeInactive: true).Where(b => !b.Node.Name.Contains("melee")),
        ];
        Body? own = Node.Get<Body>();
        if (own is not null)
        {
            bodies.Remove(own);
            bodies.Insert(0, own);
        }
        bodyRB = [.. bodies];
    }

    private void SetBodyColliders()
    {
        chestT = iBalance.chestRb.Node;
        groundCol = Node.GetAllInChildren<ChildCollision>(includeInactive: true)
            .FirstOrDefault(sensor => sensor.Node.Name.Contains("ground", StringComparison.OrdinalIgnoreCase));

        Body? head = bodyRB.LastOrDefault(body => body.Node.Name.Contains("head"));
        headTransform = head?.Node ?? Node.Find("head", includeInactive: true);
        if (head is not null)
            bodyRB = [.. bodyRB.Where(body => body != head)];

        bodyTransform = Node.Children.Count > 0 && Node.Children[0].Name == "body" ? Node.Children[0] : Node;
        foreach (Node part in bodyTransform.Tree(includeInactive: true).Skip(1))
        {
            if (part.Name.Contains("head"))
            {
                part.Get<HingeJoint>()?.Remove();
                part.Add(new BodyFixSC());
            }
            else if (part.Name.Contains("arm"))
            {
                part.Add(new BodyFixSC());
            }
            if (part.Name.Contains("arm2") && part.Get<Collider>() is { } lowerArm)
                lowerArm.IsTrigger = true;
        }
        foreach (Collider collider in Node.GetAllInChildren<Collider>(includeInactive: true))
            SetIgnoreBody(collider, true);

        // The head hangs on the chest without physics of its own until death sets it free.
        head?.Remove();
        SetGravity(true);
    }

    /// <summary>Keeps one of the fighter's colliders from touching all the others, or lets it again.</summary>
    public void SetIgnoreBody(Collider collider, bool ignore)
    {
        foreach (Collider other in Node.GetAllInChildren<Collider>(includeInactive: true))
        {
            if (other != collider)
                collider.Ignore(other, ignore);
        }
    }

    public void HashGravityes()
    {
        gravityHash.Clear();
        foreach (Body body in bodyRB)
            gravityHash[body.Node.Name] = body.GravityScale;
    }

    /// <summary>The chest falls harder than the limbs, so that the legs trail and the landing is firm.</summary>
    public void SetGravity(bool grounded)
    {
        for (int i = 0; i < bodyRB.Length; i++)
            bodyRB[i].GravityScale = i == 0 ? (grounded ? GroundedChestGravity : AirborneChestGravity) : 1f;
    }

    /// <summary>Holds the fighter at its spawn until the battle starts.</summary>
    private IEnumerable<Wait> BattleStartFreeze()
    {
        Body root = iBalance.chestRb;
        root.FreezeX = false;
        root.FreezeRotation = true;
        SetControlsDisabled(true);
        while (!StaticSettings.IsGameStarted)
        {
            Node.Position = new Vector2(originPos.X, Node.Position.Y);
            if (CheckGround())
            {
                foreach (Body body in bodyRB)
                {
                    body.Sleep();
                    if (body.Node.Name.Contains("leg"))
                        body.FreezeRotation = true;
                    body.Node.Tag = Tags.Player;
                }
            }
            yield return Wait.Frame;
        }
        // A fighter that comes in after the start, such as a revived one, is marked here: hits and guns look for it.
        TagBodies();
        foreach (Body body in bodyRB)
        {
            body.Kind = BodyKind.Dynamic;
            body.Sleep();
            if (body.Node.Name.Contains("leg"))
                body.FreezeRotation = false;
        }
        root.Unfreeze();
        root.FreezeRotation = true;
        yield return Wait.Seconds(0.3f);
        foreach (Body body in bodyRB)
            body.Wake();
        yield return Wait.Seconds(0.2f);
        SetControlsDisabled(false);
    }

    /// <summary>Silences or restores this fighter's controls.</summary>
    protected virtual void SetControlsDisabled(bool disabled) { }
}
