/*
 * Enabling a component only queues it; StartArrivals later starts it and puts it in the per-frame
 * lists, so a hook that enables others does not disturb the list being walked. Run calls one hook
 * down its list and drops whatever has stopped running. ListedPasses on the component mirrors its
 * membership of the lists, so the two must change together.
 */
using System.Reflection;

namespace Ringfall.Engine.Scenes;

/// <summary>Starts components and runs their per-frame hooks. A pass lists only those that override its hook.</summary>
static class ComponentPasses
{
    static readonly Queue<Component> Arrivals = [];
    static readonly Dictionary<Type, Hook> OverriddenHooks = [];

    static readonly Dictionary<Hook, List<Component>> Passes = new()
    {
        [Hook.Update] = [],
        [Hook.LateUpdate] = [],
        [Hook.EndOfFrame] = [],
    };

    public static void Enlist(Component component) => Arrivals.Enqueue(component);

    /// <summary>Starts whatever was enabled since the last call, and lists it for its passes.</summary>
    public static void StartArrivals()
    {
        while (Arrivals.TryDequeue(out var component))
        {
            // Switched off again while it waited; enabling it later queues it anew.
            if (!component.IsRunning)
                continue;

            component.StartOnce();
            // A component switched off and on between two passes is still listed, so only the
            // missing passes are added and no hook runs twice.
            var missing = HooksOf(component.GetType()) & ~component.ListedPasses;
            component.ListedPasses |= missing;
            foreach (var (hook, pass) in Passes)
            {
                if ((missing & hook) != 0)
                    InsertInOrder(pass, component);
            }
        }
    }

    public static void Run(Hook hook)
    {
        var pass = Passes[hook];
        var kept = 0;
        for (var i = 0; i < pass.Count; i++)
        {
            var component = pass[i];
            if (component.IsRunning)
            {
                // Compacts in place and keeps the order: if B has stopped in [A, B, C], C moves to
                // index 1 and the last slot is cut.
                pass[kept++] = component;
                component.Run(hook);
            }
            else
            {
                component.ListedPasses &= ~hook;
            }
        }

        pass.RemoveRange(kept, pass.Count - kept);
    }

    /// <summary>
    /// Searches from the end and stops at an equal order, so a newcomer of order 0 enters 0, 0, 5
    /// at index 2. Order is read only here; a later change does not move the component.
    /// </summary>
    static void InsertInOrder(List<Component> pass, Component component)
    {
        var index = pass.Count;
        while (index > 0 && pass[index - 1].Order > component.Order)
            index--;
        pass.Insert(index, component);
    }

    /// <summary>
    /// Finds each method by the enum member's name, so a pass's Hook must match its On method. The
    /// answer is cached by type, as reflection is slow.
    /// </summary>
    static Hook HooksOf(Type type)
    {
        if (OverriddenHooks.TryGetValue(type, out var hooks))
            return hooks;

        foreach (var hook in Passes.Keys)
        {
            if (type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component))
                hooks |= hook;
        }

        return OverriddenHooks[type] = hooks;
    }
}
