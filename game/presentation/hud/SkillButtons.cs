namespace Kettlebrawl.Presentation;

/// <summary>
/// The battle's skill button and transformation button: round buttons with a lip, each with its key under it, a
/// groove round the skill button in which the gun skill's charge fills, and lights behind both when they are ready.
/// </summary>
public static class SkillButtons
{
    /// <summary>Diameter of the skill button's face, and of the groove and the light round it, pixels.</summary>
    private const float Face = 150f;
    private const float Groove = 196f;
    private const float Light = 236f;

    /// <summary>The round face's centre sits this far above its box's centre, over its lip.</summary>
    private const float FaceRaise = 7f;

    /// <summary>Diameter of the hero-skill badge on the skill button, and of the transformation button.</summary>
    private const float Badge = 74f;
    private const float FormButton = 104f;

    /// <summary>Lays the skill button with its centre at a distance from the lower right corner.</summary>
    public static SkillControllerSC BuildSkill(Widget canvas, InputSelector selector, float fromRight, float up)
    {
        Widget holder = canvas.Box("SkillButton").Sized(Face).CenteredAt(Anchor.BottomRight, -fromRight, up);
        ChargeRing ring = LayRing(holder, Face, Light, Groove, FaceRaise, Hue.Gold, Icons.Energy, FaceRaise);
        ring.signal.Pulses(0.06f, 0.9f);

        // The badge waits hidden until the fighter's skills are known: a blank disc would stand there until then.
        Image badge = holder
            .Image(Skin.RoundButton(Hue.Purple))
            .Named("HeroSkill")
            .Sized(Badge)
            .CenteredAt(Anchor.TopLeft, -8f, 2f)
            .Hidden();
        Image heroIcon = badge.Image(null).Named("Icon").Sized(Badge * 0.56f).At(0f, 3f);
        Image sweep = badge.Image(Art.Get("skills/sweep")).Named("Recovering").Sized(Badge * 0.86f).At(0f, 3f);
        sweep.FillMode = FillMode.Clockwise;
        Label seconds = badge.Label("", 30f).Named("Seconds").At(0f, 3f);
        holder.KeyCap("E").CenteredAt(Anchor.Bottom, 0f, -6f);
        Image hint = holder.Image(Icons.Down).Named("Hint").Sized(64f).CenteredAt(Anchor.Top, 0f, 74f).Bobs(0f, 12f);
        hint.Active = false;

        var button = holder.Node.Add(
            new SkillControllerSC
            {
                ring = ring,
                rightJoystick = selector.skillStick,
                heroBadge = badge,
                heroIcon = heroIcon,
                heroSweep = sweep,
                heroSeconds = seconds,
                hint = hint,
            }
        );
        selector.SkillCon = button;
        return button;
    }

    /// <summary>Diameter of an item skill's charge, pixels.</summary>
    private const float ItemSkill = 84f;

    /// <summary>The charges of a swung item's two skills, side by side over the weapon box, shown while it is held.</summary>
    public static WeaponSkillController[] BuildItemSkills(Widget canvas, float fromRight, float up)
    {
        var made = new WeaponSkillController[2];
        for (int i = 0; i < made.Length; i++)
        {
            Widget holder = canvas
                .Box($"ItemSkill{i + 1}")
                .Sized(ItemSkill)
                .CenteredAt(Anchor.BottomRight, -fromRight + i * (ItemSkill + 12f), up);
            ChargeRing ring = LayRing(
                holder,
                ItemSkill,
                ItemSkill * 1.5f,
                ItemSkill * 1.2f,
                0f,
                Hue.Orange,
                Icons.Sword,
                4f
            );
            ring.ButtonBG.Label((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 26f)
                .Named("Number")
                .Sized(30f)
                .CenteredAt(Anchor.BottomRight, -10f, 12f);
            made[i] = holder.Node.Add(
                new WeaponSkillController { skillID = (WeaponSkillController.SkillID)i, ring = ring }
            );
            holder.Node.Active = false;
        }
        return made;
    }

    /// <summary>
    /// A charging button's look on its holder, in the order it is drawn: the glow of a ready skill, the groove and the
    /// ring that fills it, centred <paramref name="raise"/> above the holder's centre, and the round face of a size with
    /// its icon.
    /// </summary>
    private static ChargeRing LayRing(
        Widget holder,
        float size,
        float glowSize,
        float grooveSize,
        float raise,
        Hue hue,
        Sprite picture,
        float iconRaise
    )
    {
        Image glow = holder.Image(Art.Get("skills/glow")).Named("Ready").Sized(glowSize).At(0f, raise);
        Image groove = holder.Image(Art.Get("skills/ring")).Named("Charging").Sized(grooveSize).At(0f, raise);
        Image fill = holder.Image(Art.Get("skills/ring-fill")).Named("Charge").Sized(grooveSize).At(0f, raise);
        fill.FillMode = FillMode.Clockwise;
        fill.FillAmount = 0f;
        Image face = holder.Image(Skin.RoundButton(hue)).Named("Face").Sized(size);
        Image icon = face.Image(picture).Named("Icon").Sized(size * 0.5f).At(0f, iconRaise);
        return new ChargeRing
        {
            ButtonBG = face,
            icon = icon,
            startAmount = groove,
            timeAmount = fill,
            signal = glow,
        };
    }

    /// <summary>Lays the transformation button, with its key, at a distance from the lower right corner.</summary>
    public static TransformControllerSC BuildTransform(Widget canvas, float fromRight, float up)
    {
        Widget holder = canvas.Box("TransformButton").Sized(FormButton).CenteredAt(Anchor.BottomRight, -fromRight, up);
        Image glow = holder.Image(Art.Get("skills/form-glow")).Named("Ready").Sized(FormButton * 1.7f).At(0f, 4f);
        glow.Pulses(0.07f, 1f);
        Image face = holder.Image(Skin.RoundButton(Hue.Purple)).Named("Face");
        Image icon = face.Image(Art.Get("skills/transform")).Named("Icon").Sized(FormButton * 0.6f).At(0f, 5f);
        Widget countdown = holder.Box("Countdown").Sized(FormButton).At(0f, 5f);
        Image shade = countdown.Image(Art.Get("skills/sweep")).Named("Shade").Sized(FormButton * 0.86f);
        shade.IgnoresLayout = true;
        Widget digits = countdown.Row(gap: 0f).Named("Digits").Sized(FormButton * 0.8f, FormButton * 0.56f);
        Image tens = digits.Image(null).Named("Tens");
        Image units = digits.Image(null).Named("Units");
        holder.KeyCap("F").CenteredAt(Anchor.Bottom, 0f, -10f);

        Sprite[] numbers = [.. Enumerable.Range(0, 10).Select(d => Art.Get(number.SpritePath("ui_round_num", d)))];
        var relay = holder.Node.Add(new PointerRelay());
        var button = holder.Node.Add(
            new TransformControllerSC
            {
                trigger = relay,
                NumberImages = numbers,
                signal = glow,
                endAmount = countdown,
                icon = icon,
                reflectEffect = face,
                countImage = [tens, units],
            }
        );
        relay.Down = button.MouseDown;
        relay.Up = button.MouseUp;
        return button;
    }
}
