/*
 * Keeps one list of behaviours per hook and runs a hook over its list. Add queues an unstarted
 * behaviour and enters it in the lists of the hooks its type overrides; Run first drains the start
 * queue, then walks the matching list. A behaviour's Scheduled flags mirror its list membership,
 * so both must change together.
 */
using System.Reflection;

namespace Tamblor.Engine;

/// <summary>Keeps the enabled behaviours of each per-frame hook, so that one which overrides none costs nothing.</summary>
internal static class BehaviourSchedule
{
    private static readonly Dictionary<Type, BehaviourHook> OverriddenHooks = [];
    private static readonly Queue<Behaviour> Unstarted = [];

    /// <summary>
    /// Each method name must match the one on Behaviour, because HooksOf looks it up by reflection.
    /// </summary>
    private static readonly (BehaviourHook Hook, string Method, List<Behaviour> Members)[] Phases =
    [
        (BehaviourHook.PhysicsStep, "EachPhysicsStep", []),
        (BehaviourHook.Frame, "EachFrame", []),
        (BehaviourHook.LateFrame, "EachLateFrame", []),
    ];

    public static void Add(Behaviour behaviour, bool started)
    {
        if (!started)
        {
            Unstarted.Enqueue(behaviour);
        }

        // Hooks already scheduled are masked out, so a behaviour disabled and enabled again
        // between two walks is not listed twice.
        var missing = HooksOf(behaviour.GetType()) & ~behaviour.Scheduled;
        behaviour.Scheduled |= missing;
        foreach (var (hook, _, members) in Phases)
        {
            if ((missing & hook) != 0)
            {
                members.Add(behaviour);
            }
        }
    }

    public static void StartPending()
    {
        // Behaviours queued by a start are started in this same loop.
        while (Unstarted.TryDequeue(out var behaviour))
        {
            behaviour.EnsureStarted();
        }
    }

    public static void Run(BehaviourHook wanted)
    {
        StartPending();
        foreach (var (hook, _, members) in Phases)
        {
            if (hook == wanted)
            {
                Run(hook, members);
            }
        }
    }

    public static void Reset()
    {
        Unstarted.Clear();
        foreach (var phase in Phases)
        {
            phase.Members.Clear();
        }
    }

    // Disabled members drop out during the walk; those added by it wait for the next one.
    private static void Run(BehaviourHook hook, List<Behaviour> members)
    {
        // With A, B and C listed, B disabled and D added by A, the walk moves C into slot 1 and
        // then removes slot 2, leaving A, C and D.
        var count = members.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var behaviour = members[i];
            // Called on every walk and before the enabled check, so a start that disables the
            // behaviour takes effect at once.
            behaviour.EnsureStarted();
            if (behaviour.IsActiveAndEnabled)
            {
                members[kept++] = behaviour;
                behaviour.Run(hook);
            }
            else
            {
                // Clearing the flag lets Add list the behaviour again when it is next enabled.
                behaviour.Scheduled &= ~hook;
            }
        }

        members.RemoveRange(kept, count - kept);
    }

    private static BehaviourHook HooksOf(Type type)
    {
        if (!OverriddenHooks.TryGetValue(type, out var hooks))
        {
            foreach (var (hook, method, _) in Phases)
            {
                var declarer = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType;
                // An override in an intermediate base class counts too, since its declarer is not
                // Behaviour. A method that is not found also counts as overridden.
                hooks |= declarer == typeof(Behaviour) ? BehaviourHook.None : hook;
            }

            // The reflection lookup runs once per type.
            OverriddenHooks[type] = hooks;
        }

        return hooks;
    }
}
