namespace Kettlebrawl.Fighters;

/// <summary>Builds the battle's controls: the two sticks, the jump and skill buttons, and the desktop's feed into them.</summary>
public static class ControlHud
{
    /// <summary>Adds the controls to a scene and binds them to a fighter, when there is one already.</summary>
    public static InputSelector Build(Scene scene, Player? fighter = null)
    {
        Node hud = scene.Add("Controls");
        Node dual = hud.Child("Sticks");
        var left = dual.Child("LeftStick").Add(new LeftJoystick());
        Node aim = dual.Child("RightStick");
        var right = aim.Add(new RightJoystick { buttonController = aim.Add(new ButtonCon.ButtonController()) });
        Node skill = hud.Child("SkillStick");
        var skillButton = skill.Add(new ButtonCon.ButtonController());
        var skillStick = skill.Add(new RightJoystick { buttonController = skillButton });
        var controller = dual.Add(
            new DualJoystickTouchContoller
            {
                jumpButton = Button(dual, "DualJump"),
                leftJoystick = left,
                rightJoystick = right,
            }
        );
        var selector = hud.Add(
            new InputSelector
            {
                dualController = controller,
                leftJoystick = left,
                rightJoystick = right,
                JumpBtnController = Button(hud, "Jump"),
                rightSideButton = Button(hud, "SideButton"),
                sideJump = Button(hud, "SideJump"),
                sideFire = Button(hud, "SideFire"),
                skillButton = skillButton,
                skillStick = skillStick,
                leftJoyObj = left.Node,
                rightJoyObj = aim,
            }
        );
        selector.jumpButton = selector.JumpBtnController.Node;
        selector.rightSideButObj = selector.rightSideButton.Node;
        selector.sideButtons = hud.Child("SideButtons");
        selector.sideJump.Node.Parent = selector.sideFire.Node.Parent = selector.sideButtons;
        hud.Add(new DesktopControls { selector = selector });
        Widget buttons = Draw(scene, selector);
        hud.Add(new ShownWithControls { picture = buttons });
        buttons.Node.Add(new ClearOverFighters());
        if (fighter is not null)
            selector.SetPlayer(fighter);
        return selector;
    }

    /// <summary>Diameter of the two round buttons, pixels.</summary>
    private const float ButtonSize = 150f;

    /// <summary>
    /// Centres of the round buttons, pixels in from the right edge and up from the bottom: the jump button next to the
    /// aim stick, the skill button beyond it, and the transform button over the jump button.
    /// </summary>
    private const float JumpFromRight = 450f,
        SkillFromRight = JumpFromRight + ButtonSize + 40f,
        ButtonsUp = 130f,
        TransformUp = 318f;

    /// <summary>Where the weapon item's skill buttons begin, over the weapon box, pixels from the lower right.</summary>
    private static readonly Vector2 ItemSkillsAt = new(880f, 262f);

    /// <summary>
    /// The sticks in the two lower corners, where the thumbs rest and nothing of the fight is hidden, and the buttons
    /// in a row left of the aim stick, each with its key under it.
    /// </summary>
    private static Widget Draw(Scene scene, InputSelector selector)
    {
        Widget canvas = scene.AddCanvas("Control buttons", SortingLayer.FightUI);
        canvas.IgnoresPointer = false;
        AddButton(canvas, "JumpButton", Icons.Up, Hue.Blue, "SPACE", JumpFromRight, selector.JumpBtnController);
        SkillButtons.BuildSkill(canvas, selector, SkillFromRight, ButtonsUp);
        selector.TransformCon = SkillButtons.BuildTransform(canvas, JumpFromRight, TransformUp);
        selector.ItemSkills = SkillButtons.BuildItemSkills(canvas, ItemSkillsAt.X, ItemSkillsAt.Y);
        AddSticks(canvas, selector);
        EmotePanel.Build(scene, canvas);
        WeaponBoxSC.Build(canvas);
        return canvas;
    }

    /// <summary>Where the sticks' centres stand: the move stick at the lower left, the aim stick at the lower right.</summary>
    private static readonly Vector2 MoveStickAt = new(210f, 200f),
        AimStickAt = new(-210f, 200f);

    /// <summary>The two sticks' pictures, each with what steers it on a desktop under it.</summary>
    private static void AddSticks(Widget canvas, InputSelector selector)
    {
        DualJoystickTouchContoller sticks = selector.dualController;
        JoystickPicture move = JoystickPicture.Build(canvas, "MoveStick", Anchor.BottomLeft, MoveStickAt);
        move.left = sticks.leftJoystick;
        move.pad.KeyCap("WASD").CenteredAt(Anchor.Bottom, 0f, -4f);
        JoystickPicture aim = JoystickPicture.Build(canvas, "AimStick", Anchor.BottomRight, AimStickAt);
        aim.right = sticks.rightJoystick;
        aim.selector = selector;
        aim.knobIcon = aim.knob.Icon(Icons.Fist, JoystickPicture.KnobSize * 0.5f).CenteredAt(Anchor.Center, 0f, 4f);
        Image mouse = aim.pad.Image(Skin.Key).Sized(60f, 64f).CenteredAt(Anchor.Bottom, 0f, -4f).Named("Mouse");
        mouse.Icon(Icons.MouseLeft, 46f).CenteredAt(Anchor.Center, 0f, 4f);
        (sticks.leftJoystickBackgroundImage, sticks.rightJoystickBackgroundImage) = (move, aim);
        (selector.leftJoyImages, selector.rightJoyImages) = ([move], [aim]);
    }

    private static void AddButton(
        Widget canvas,
        string name,
        Sprite icon,
        Hue hue,
        string key,
        float fromRight,
        ButtonCon.ButtonController state
    )
    {
        KitButton button = canvas
            .RoundButton(icon, hue: hue)
            .Named(name)
            .Sized(ButtonSize, ButtonSize)
            .CenteredAt(Anchor.BottomRight, -fromRight, ButtonsUp);
        button.Node.Add(new PointerRelay { Down = state.DownState, Up = state.UpState });
        button.KeyCap(key).CenteredAt(Anchor.Bottom, 0f, -6f);
    }

    private static ButtonCon.ButtonController Button(Node parent, string name) =>
        parent.Child(name).Add(new ButtonCon.ButtonController());
}

/// <summary>
/// A button of the controls that a fighter stands under turns see-through until the fighter has moved away: the camera
/// keeps the player and the focus clear of the buttons, but not every rival, and a button must never hide one. The
/// sticks in the corners keep their own fading, and the emote panel, open while the player picks, stays whole.
/// </summary>
public sealed class ClearOverFighters : Component
{
    /// <summary>A button's alpha over a fighter.</summary>
    public const float OverFighterAlpha = 0.35f;

    /// <summary>Alpha a second at which a button clears or comes back.</summary>
    private const float FadeRate = 6f;

    /// <summary>Units around a fighter's chest that its body may fill, feet and head included.</summary>
    private static readonly Rect Body = Rect.FromCorners(new Vector2(-1.5f, -4.2f), new Vector2(1.5f, 4.6f));

    private static readonly string[] KeptWhole = ["MoveStick", "AimStick", "Emote panel"];

    protected override void OnLateUpdate()
    {
        foreach (Node child in Node.Children)
        {
            if (child.Widget is not { } button || !child.ActiveInScene || KeptWhole.Contains(child.Name))
                continue;
            float goal = IsOverAFighter(button.ScreenRect) ? OverFighterAlpha : 1f;
            button.Alpha = Mathf.MoveTowards(button.Alpha, goal, FadeRate * Time.Delta);
        }
    }

    private static bool IsOverAFighter(Rect button)
    {
        if (HealthDamageManager.instance is not { } ledger || Camera.Main is null)
            return false;
        foreach (Health health in ledger.healthDict.Values)
        {
            if (!health.alive || !health.IsRunning)
                continue;
            Vector2 chest = health.Node.Position;
            Rect body = Rect.FromCorners(
                Camera.WorldToScreen(chest + Body.Min),
                Camera.WorldToScreen(chest + Body.Max)
            );
            // Only what shows counts: a fighter below the screen's edge is hidden by the edge, not by a button.
            if (body.Intersect(Screen.Bounds).Overlaps(button))
                return true;
        }
        return false;
    }
}

/// <summary>
/// The controls' picture shows only while the controls are in play, so that hidden controls show no buttons. It fades
/// rather than switching off, so that the buttons' own timers keep running.
/// </summary>
public sealed class ShownWithControls : Component
{
    public required Widget picture;

    protected override void OnActivated() => Show(true);

    protected override void OnDeactivated() => Show(false);

    private void Show(bool shown)
    {
        picture.Alpha = shown ? 1f : 0f;
        picture.IgnoresPointer = !shown;
    }
}
