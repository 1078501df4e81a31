using System.Collections.Concurrent;
using System.Reflection;

namespace Solvane.Engine.Container;

/// <summary>
/// Our own constructor choice for every binding the container constructs (and for <see cref="IResolver.Instantiate{T}"/>):
/// the longest public constructor that fits; each explicit argument goes to the first unfilled parameter of a type it
/// fits, the rest come from the container.
/// </summary>
internal static class ConstructorActivator
{
    private static readonly ConcurrentDictionary<Type, (ConstructorInfo Constructor, ParameterInfo[] Parameters)[]> Plans = new();

    public static object Create(Type type, IReadOnlyList<object> arguments, BindingScope services)
    {
        if (type.IsAbstract || type.IsInterface)
            throw new ContainerException($"{type.Name} is abstract and cannot be constructed.");

        string? firstProblem = null;
        foreach (var (constructor, parameters) in ConstructorsOf(type))
        {
            var values = TryFill(parameters, arguments, services, out var problem);
            if (values is not null)
                return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, values, null);
            firstProblem ??= problem;
        }

        throw new ContainerException(
            $"no constructor of {type.Name} can be called: {firstProblem ?? "it has no public constructor"}.");
    }

    // Every screen that opens constructs its views and view models again; the reflection that finds and orders their
    // constructors is asked once per class.
    private static (ConstructorInfo Constructor, ParameterInfo[] Parameters)[] ConstructorsOf(Type type) =>
        Plans.GetOrAdd(type, static t => t.GetConstructors()
            .Select(c => (c, c.GetParameters()))
            .OrderByDescending(c => c.Item2.Length)
            .ToArray());

    private static object?[]? TryFill(
        ParameterInfo[] parameters, IReadOnlyList<object> arguments, BindingScope services, out string? problem)
    {
        var used = new bool[arguments.Count];
        var values = new object?[parameters.Length];
        var fromServices = new bool[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            var argument = TakeArgument(parameter.ParameterType, arguments, used);
            if (argument >= 0)
                values[i] = arguments[argument];
            else if (services.CanResolve(parameter.ParameterType))
                fromServices[i] = true;
            else if (parameter.HasDefaultValue)
                values[i] = parameter.DefaultValue;
            else
            {
                problem = $"nothing is bound for parameter '{parameter.ParameterType.Name} {parameter.Name}'";
                return null;
            }
        }

        if (Array.IndexOf(used, false) >= 0)
        {
            var unused = arguments.Where((_, i) => !used[i]).Select(a => a.GetType().Name).ToArray();
            problem = $"no parameter of {FormatSignature(parameters)} takes the argument(s) {string.Join(", ", unused)}";
            return null;
        }

        // Resolve only once the whole constructor is known to fit, so a rejected one creates nothing.
        for (var i = 0; i < parameters.Length; i++)
        {
            if (fromServices[i])
                values[i] = services.Resolve(parameters[i].ParameterType);
        }

        problem = null;
        return values;
    }

    private static int TakeArgument(Type parameterType, IReadOnlyList<object> arguments, bool[] used)
    {
        for (var i = 0; i < arguments.Count; i++)
        {
            if (!used[i] && parameterType.IsInstanceOfType(arguments[i]))
            {
                used[i] = true;
                return i;
            }
        }

        return -1;
    }

    private static string FormatSignature(ParameterInfo[] parameters) =>
        $"({string.Join(", ", parameters.Select(p => p.ParameterType.Name))})";
}
