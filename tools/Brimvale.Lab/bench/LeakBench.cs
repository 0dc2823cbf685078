/*
 * Compares what a game holds after a few scene changes with what it holds after many. After walks
 * the game on to the wanted number of changes, empties the driver's records, and measures the
 * heap, timers and listeners. The last two are counted among the objects that HeldBy finds by
 * reflection from the stage. The later figures may exceed the earlier by a tenth.
 */
using System.Reflection;

namespace Brimvale.Lab;

/// <summary>What stays behind when scenes come and go.</summary>
internal static class LeakBench
{
    private const int Early = 20, Late = 200;
    private const double Factor = 1.1;

    public static IEnumerable<Reading> Run()
    {
        using var game = Easel.StartGame();
        using var easel = new Easel();
        var walks = 0;
        // The order matters, as both calls share the count of walks: the first makes 10 walks, two
        // changes each, and the second goes on to 100.
        var (early, late) = (After(Early), After(Late));
        return
        [
            new($"live heap after {Late} scene changes", late.Heap, Factor * early.Heap, "MB", $"after {Early}: {early.Heap:0.00}"),
            new($"timers after {Late} scene changes", late.Timers, Factor * early.Timers, "", $"after {Early}: {early.Timers}"),
            new($"listeners after {Late} scene changes", late.Listeners, Factor * early.Listeners, "", $"after {Early}: {early.Listeners}"),
        ];

        (double Heap, int Timers, int Listeners) After(int changes)
        {
            for (; walks * 2 < changes; walks++)
            {
                Round.Walk(game, Round.Ways[walks % Round.Ways.Length], () => game.Draw(easel.Surface));
            }

            // These grow by design, and only under the driver.
            game.LogLines.Clear();
            game.Machine.Events.Clear();
            game.Server.Requests.Clear();
            game.Server.Faults.Clear();
            // The heap is measured before HeldBy runs, whose set of all objects would otherwise
            // count as live memory.
            var heap = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024);
            var held = HeldBy(game.Stage);
            // DeclaringType gives the open generic type, so this finds the types nested in
            // SignalBase whatever its type argument.
            return (heap, held.Count(item => item is Coroutine or Tween), held.Count(item => item.GetType().DeclaringType == typeof(SignalBase<>)));
        }
    }

    /// <summary>All of the game's objects that can be reached from one, through its own types, collections and delegates.</summary>
    private static HashSet<object> HeldBy(object root)
    {
        // Comparison by reference counts equal objects separately and ends the search where
        // objects refer to each other in a circle.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (var open = new Stack<object>([root]); open.TryPop(out var item);)
        {
            if (seen.Add(item))
            {
                foreach (var part in PartsOf(item).OfType<object>().Where(part => !part.GetType().IsPrimitive))
                {
                    open.Push(part);
                }
            }
        }

        return seen;
    }

    private static IEnumerable<object?> PartsOf(object item) => item switch
    {
        Delegate handler => handler.GetInvocationList().Select(one => one.Target),
        Array array => array.Cast<object?>(),
        _ => FieldsOf(item.GetType()).Select(field => field.GetValue(item)),
    };

    /// <summary>
    /// Fields of a base class are gathered level by level, since GetFields leaves out its private
    /// ones. The climb stops at the first type that is not accepted, so other framework objects are
    /// counted but not looked into.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type != null && (type.Assembly.FullName!.StartsWith("Brimvale") || type.Namespace == "System.Collections.Generic" || type.IsValueType)
            ? type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Concat(FieldsOf(type.BaseType))
            : [];
}
