using System.Collections.Concurrent;
using System.Reflection;

namespace Brimvale.Engine;

/// <summary>
/// Registers a scene or node under a name. Goes on a class whose constructor needs no arguments, or on a static method that
/// returns a node.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class TemplateAttribute(string name) : Attribute
{
    /// <summary>The name, matched without regard to case.</summary>
    public string Name => name;
}

/// <summary>Makes scenes and nodes by name, case ignored.</summary>
public sealed class Templates
{
    private static readonly ConcurrentDictionary<Assembly, (string Name, Type Kind, Func<Node> Make)[]> Scanned = new();

    private readonly Dictionary<string, (Type Kind, Func<Node> Make)> makers = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Every registered name.</summary>
    public IEnumerable<string> Names => makers.Keys;

    /// <summary>Registers one template.</summary>
    public void Register<T>(string name, Func<T> make) where T : Node => makers[name] = (typeof(T), make);

    /// <summary>Registers all that an assembly marks with <see cref="TemplateAttribute"/>.</summary>
    public void RegisterAll(Assembly assembly)
    {
        foreach (var (name, kind, make) in Scanned.GetOrAdd(assembly, static it => [.. it.GetTypes().SelectMany(Declared)]))
        {
            makers[name] = (kind, make);
        }
    }

    /// <summary>Whether the name is registered.</summary>
    public bool Has(string name) => makers.ContainsKey(name);

    /// <summary>Whether the name is that of a scene.</summary>
    public bool HasScene(string name) => makers.TryGetValue(name, out var maker) && maker.Kind.IsAssignableTo(typeof(Scene));

    /// <summary>A new node of that name, not yet in the tree.</summary>
    public Node Make(string name)
    {
        var node = makers.TryGetValue(name, out var maker) ? maker.Make() : throw new KeyNotFoundException($"No template is named \"{name}\".");
        node.NodeName ??= name[(name.LastIndexOf('/') + 1)..];
        return node;
    }

    private static IEnumerable<(string, Type, Func<Node>)> Declared(Type type)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var mark in type.GetCustomAttributes<TemplateAttribute>())
        {
            var constructor = type.GetConstructors().First(it => it.GetParameters().All(parameter => parameter.IsOptional));
            var defaults = constructor.GetParameters().Select(parameter => parameter.DefaultValue).ToArray();
            yield return (mark.Name, type, () => (Node)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, defaults, null));
        }

        foreach (var method in type.GetMethods(Statics))
        {
            foreach (var mark in method.GetCustomAttributes<TemplateAttribute>())
            {
                yield return (mark.Name, method.ReturnType, method.CreateDelegate<Func<Node>>());
            }
        }
    }
}
