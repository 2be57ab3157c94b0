/*
 * Keeps a list of components for each per-frame hook and ticks them when that hook is run.
 * Component.Sync enlists a component when it goes live; Run ticks the list and then drops those no
 * longer active, so disabling needs no removal of its own. The Listed bits keep a component that
 * is enabled again before that from being added twice.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Fenwick.Engine.Objects;

/// <summary>
/// The bit positions of the first five values index PerFrame and Lists, and their names must match
/// Component's methods, which OverridesOf looks up as "On" plus the name.
/// </summary>
[Flags]
internal enum Hook
{
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
    AfterLayout = 16,
    Create = 32,
    Enable = 64,
    Disable = 128,
    Destroy = 256,
}

/// <summary>Calls the per-frame hooks, on just those components whose class overrides them.</summary>
internal static class ComponentLoop
{
    private static readonly Hook[] PerFrame =
    [
        Hook.Start,
        Hook.FixedUpdate,
        Hook.Update,
        Hook.LateUpdate,
        Hook.AfterLayout,
    ];
    private static readonly List<Component>[] Lists =
    [
        [],
        [],
        [],
        [],
        [],
    ];
    private static readonly Dictionary<Type, Hook> Overrides = [];

    public static void Enlist(Component component, bool started)
    {
        // A class that overrides OnStart and OnUpdate has 1 | 4 = 5; if Listed still holds 4 and
        // it has not started, only the Start list gains it.
        var wanted = OverridesOf(component.GetType()) & ~component.Listed & (started ? ~Hook.Start : ~default(Hook));
        component.Listed |= wanted;
        for (var i = 0; i < PerFrame.Length; i++)
            if ((wanted & PerFrame[i]) != 0)
                Lists[i].Add(component);
    }

    public static void Run(Hook hook)
    {
        var list = Lists[BitOperations.Log2((uint)hook)];

        // What is enabled during an update waits for the next one; what is enabled during a start is started with it.
        var count = list.Count;
        for (var i = 0; i < (hook == Hook.Start ? list.Count : count); i++)
            if (list[i].IsActiveAndEnabled)
                list[i].Tick(hook);
        var kept = 0;
        // Taken only after the hooks have run, because an Add during them could replace the list's
        // storage.
        var listed = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < listed.Length; i++)
        {
            var component = listed[i];
            if (hook != Hook.Start && component.IsActiveAndEnabled)
            {
                // Most stay where they are, and writing them back in place would still cost a checked store each.
                if (kept != i)
                    listed[kept] = component;
                kept++;
            }
            else
                component.Listed &= ~hook;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    public static void Clear()
    {
        foreach (var list in Lists)
            list.Clear();
    }

    private static Hook OverridesOf(Type type)
    {
        if (Overrides.TryGetValue(type, out var hooks))
            return hooks;
        foreach (var hook in PerFrame)
            if (
                type.GetMethod(
                    $"On{hook}",
                    BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
                    Type.EmptyTypes
                )!.DeclaringType != typeof(Component)
            )
                hooks |= hook;
        return Overrides[type] = hooks;
    }
}
