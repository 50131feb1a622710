namespace Kettlebrawl.Engine;

/// <summary>
/// The states and transitions that an <see cref="Animator"/> follows. A state is named after its clip, the first state
/// is the entry, and a transition from <see cref="Any"/> leaves every state. One machine serves many animators.
/// </summary>
public sealed class StateMachine(params AnimationClip[] clips)
{
    public const string Any = "*";

    private readonly OrderedDictionary<string, AnimationClip> states = new(
        clips.Select(clip => KeyValuePair.Create(clip.Name, clip))
    );

    public IEnumerable<AnimationClip> Clips => states.Values;

    internal string Entry => states.GetAt(0).Key;

    internal List<Transition> Transitions { get; } = [];

    /// <summary>Goes to a state when a trigger is set, and uses the trigger up.</summary>
    public StateMachine OnTrigger(string trigger, string to, string from = Any, float blend = 0f) =>
        Add(new Transition(from, to, blend, animator => animator.TakeTrigger(trigger), Restarts: true));

    /// <summary>Goes to a state when a flag has a value.</summary>
    public StateMachine OnFlag(string flag, bool value, string to, string from = Any, float blend = 0f) =>
        When(animator => animator.GetFlag(flag) == value, to, from, blend);

    /// <summary>Goes on when a state's clip has played through.</summary>
    public StateMachine OnEnd(string from, string to, float blend = 0f) =>
        When(static animator => animator.Progress >= 1f, to, from, blend);

    /// <summary>Goes to a state on any condition. Transitions are tried in the order in which they were added.</summary>
    public StateMachine When(Func<Animator, bool> condition, string to, string from = Any, float blend = 0f) =>
        Add(new Transition(from, to, blend, condition, Restarts: false));

    /// <summary>A machine with the same states whose clips are private copies, ready to be changed or replaced.</summary>
    public StateMachine Copy()
    {
        var copy = new StateMachine();
        foreach (var (state, clip) in states)
            copy.states.Add(state, clip.Copy());
        copy.Transitions.AddRange(Transitions);
        return copy;
    }

    /// <summary>Puts another clip in a state.</summary>
    public StateMachine Replace(string state, AnimationClip clip)
    {
        states[Known(state)] = clip;
        return this;
    }

    public AnimationClip ClipOf(string state) => states[Known(state)];

    private StateMachine Add(Transition transition)
    {
        Known(transition.To);
        if (transition.From != Any)
            Known(transition.From);
        Transitions.Add(transition);
        return this;
    }

    private string Known(string state) =>
        states.ContainsKey(state) ? state : throw new ArgumentException($"There is no state \"{state}\".");

    internal sealed record Transition(
        string From,
        string To,
        float Blend,
        Func<Animator, bool> Condition,
        bool Restarts
    );
}
