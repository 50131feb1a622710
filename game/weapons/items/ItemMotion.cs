namespace Corvanth.WeaponItems;

/// <summary>
/// The animation controllers of weapon items: the item's clips as states that its controller's flags choose. The clips
/// turn <see cref="ItemRig.PoseName"/>, the line along which the holding arm reaches.
/// </summary>
public static class ItemMotion
{
    public const string Hold = "hold";
    public const string Attack = "attack";
    public const string SkillOne = "skillone";
    public const string SkillTwo = "skilltwo";

    /// <summary>The fighter's own controller while no item is held: the arm is left to the gun mount and the fists.</summary>
    public static StateMachine Default() => new(EmptyClip());

    /// <summary>
    /// An item's controller. The clips are found by a part of their names: "Empty" (made when missing), "Hold", and
    /// for a swung item "Attack", "One" and "Two", for a thrown one "Throw", which the attack flag plays.
    /// </summary>
    public static StateMachine Of(IReadOnlyList<AnimationClip> clips)
    {
        AnimationClip empty = Named(clips, "Empty") ?? EmptyClip();
        List<AnimationClip> states = [empty, .. clips.Where(clip => clip != empty)];
        var machine = new StateMachine([.. states]);
        string? hold = Named(clips, "Hold")?.Name;
        string? attack = (Named(clips, "Attack") ?? Named(clips, "Throw"))?.Name;
        string? one = Named(clips, "One")?.Name;
        string? two = Named(clips, "Two")?.Name;
        if (one is not null)
            machine.When(a => a.GetFlag(SkillOne), one);
        if (two is not null)
            machine.When(a => a.GetFlag(SkillTwo) && !a.GetFlag(SkillOne), two);
        if (attack is not null)
            machine.When(a => a.GetFlag(Attack) && !Skilling(a), attack);
        if (hold is not null)
            machine.When(a => a.GetFlag(Hold) && !Acting(a), hold);
        return machine.When(a => !a.GetFlag(Hold) && !Acting(a), empty.Name);
    }

    /// <summary>The first clip whose name contains the text.</summary>
    public static AnimationClip? Named(IEnumerable<AnimationClip> clips, string part) =>
        clips.FirstOrDefault(clip => clip.Name.Contains(part, StringComparison.Ordinal));

    /// <summary>The events of the first clip whose name contains the text become one event at a time.</summary>
    public static void PlaceEvent(StateMachine machine, string clipPart, float time, string eventName, int argument = 0)
    {
        if (Named(machine.Clips, clipPart) is not { } clip)
            return;
        clip.Events.Clear();
        clip.Events.Add(new ClipEvent(time, eventName, argument));
    }

    private static bool Skilling(Animator a) => a.GetFlag(SkillOne) || a.GetFlag(SkillTwo);

    private static bool Acting(Animator a) => a.GetFlag(Attack) || Skilling(a);

    private static AnimationClip EmptyClip() => new("Empty", 1f) { Loop = true };
}
