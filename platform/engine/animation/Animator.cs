namespace Kettlebrawl.Engine;

/// <summary>Plays the clips of a <see cref="StateMachine"/>, steered by triggers and flags.</summary>
public sealed class Animator : ClipPlayer
{
    /// <summary>Whether state, flags and triggers outlast the node's deactivation; otherwise it starts over.</summary>
    public bool keepsState;

    private readonly HashSet<string> triggers = [];
    private readonly HashSet<string> raisedFlags = [];

    /// <summary>Another machine starts at its entry, with the flags as they stand.</summary>
    public required StateMachine Machine
    {
        get;
        set
        {
            field = value;
            State = null;
        }
    }

    /// <summary>The present state; null until it first plays.</summary>
    public string? State { get; private set; }

    /// <summary>A trigger waits until a transition uses it.</summary>
    public void SetTrigger(string trigger) => triggers.Add(trigger);

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public void SetFlag(string flag, bool value) => _ = value ? raisedFlags.Add(flag) : raisedFlags.Remove(flag);

    public bool GetFlag(string flag) => raisedFlags.Contains(flag);

    /// <summary>Goes straight to the start of a state.</summary>
    public void Play(string state, float blend = 0f)
    {
        State = state;
        AnimationClip clip = Machine.ClipOf(state);
        Begin(clip, clip.Loop, blend);
    }

    /// <summary>Forgets state, flags and triggers, and puts the nodes back in their rest pose.</summary>
    public void Rewind()
    {
        triggers.Clear();
        raisedFlags.Clear();
        State = null;
        Begin(null, loop: false, blend: 0f);
    }

    internal bool TakeTrigger(string trigger) => triggers.Remove(trigger);

    protected override void OnDeactivated()
    {
        if (!keepsState && !Node.ActiveInScene)
            Rewind();
    }

    protected override void OnAnimate()
    {
        if (State is null)
            Play(Machine.Entry);
        FollowTransition();
        Advance();
    }

    private void FollowTransition()
    {
        foreach (StateMachine.Transition transition in Machine.Transitions)
        {
            bool applies = transition.From == StateMachine.Any || transition.From == State;
            if (applies && (transition.Restarts || transition.To != State) && transition.Condition(this))
            {
                Play(transition.To, transition.Blend);
                return;
            }
        }
    }
}
