/*
 * Sorts components into one member list for each of the four phases, by reflecting on which
 * callbacks their type overrides. Enlist fills the lists, Run walks one and drops stopped members,
 * and both keep the component's EnlistedPhases bits in step with them. Run also empties the queue
 * of awaited starts before and after its callbacks.
 */
using System.Reflection;

namespace Kettlebrawl.Engine;

/// <summary>Knows which running components want which per-frame callback, so that idle ones cost nothing.</summary>
internal static class Callbacks
{
    public static readonly Phase FixedUpdate = new(0, "OnFixedUpdate", static component => component.RunFixedUpdate());
    public static readonly Phase Update = new(1, "OnUpdate", static component => component.RunUpdate());
    public static readonly Phase Animate = new(2, "OnAnimate", static component => component.RunAnimate());
    public static readonly Phase LateUpdate = new(3, "OnLateUpdate", static component => component.RunLateUpdate());

    private static readonly Phase[] Phases = [FixedUpdate, Update, Animate, LateUpdate];
    private static readonly Dictionary<Type, int> PhasesOfType = [];
    private static readonly Queue<Component> AwaitingStart = [];

    public static void QueueStart(Component component) => AwaitingStart.Enqueue(component);

    public static void StartPending()
    {
        // Components queued by a start that runs here are taken in the same loop.
        while (AwaitingStart.TryDequeue(out Component? component))
            component.StartIfDue();
    }

    /// <summary>Puts a component on the list of each phase that its type overrides.</summary>
    public static void Enlist(Component component)
    {
        int missing = PhasesOf(component.GetType()) & ~component.EnlistedPhases;
        foreach (Phase phase in Phases)
        {
            if ((missing & phase.Bit) != 0)
                phase.Members.Add(component);
        }
        component.EnlistedPhases |= missing;
    }

    /// <summary>Calls the phase's members in the order of their activation, and drops those that have stopped.</summary>
    public static void Run(Phase phase)
    {
        StartPending();
        List<Component> members = phase.Members;
        // Members that callbacks add during the loop land beyond this count and wait for the next
        // run.
        int due = members.Count;
        int kept = 0;
        for (int i = 0; i < due; i++)
        {
            Component component = members[i];
            if (!component.IsRunning)
            {
                // Only with its bit cleared can Enlist add the component again; until then a
                // restarted one keeps its single place.
                component.EnlistedPhases &= ~phase.Bit;
                continue;
            }
            members[kept++] = component;
            component.Guarded(phase.Call);
        }
        // With three due and the second stopped, kept is 2 and one leftover slot goes; members
        // added meanwhile move down.
        members.RemoveRange(kept, due - kept);
        StartPending();
    }

    public static void Reset()
    {
        AwaitingStart.Clear();
        foreach (Phase phase in Phases)
            phase.Members.Clear();
    }

    private static int PhasesOf(Type type)
    {
        if (PhasesOfType.TryGetValue(type, out int bits))
            return bits;
        foreach (Phase phase in Phases)
        {
            // Finds the most derived override, so Component as declaring type means there is none.
            // The name must match a non-public method without parameters.
            MethodInfo method = type.GetMethod(phase.Method, BindingFlags.Instance | BindingFlags.NonPublic, [])!;
            if (method.DeclaringType != typeof(Component))
                bits |= phase.Bit;
        }
        return PhasesOfType[type] = bits;
    }

    internal sealed record Phase(int Index, string Method, Action<Component> Call)
    {
        public int Bit => 1 << Index;
        public List<Component> Members { get; } = [];
    }
}
