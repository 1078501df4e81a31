using System.Collections;

namespace Solvane.Engine.Localization;

/// <summary>
/// The named arguments of a localized text, in the order they were first set. A value is a string, a number, a
/// boolean, null, or a further <see cref="LocalizedString"/> that is rendered in the same language with its own
/// arguments. Setting a name again replaces its value and keeps its place.
/// </summary>
public sealed class LocalizedArguments : IReadOnlyCollection<KeyValuePair<string, object?>>
{
    private readonly OrderedDictionary<string, object?> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public IEnumerable<string> Names => _values.Keys;

    /// <exception cref="KeyNotFoundException">No argument of that name.</exception>
    public object? this[string name] => _values[name];

    public bool Contains(string name) => _values.ContainsKey(name);

    public bool TryGetValue(string name, out object? value) => _values.TryGetValue(name, out value);

    public LocalizedArguments Set(string name, string? value) => SetChecked(name, value);

    public LocalizedArguments Set(string name, int value) => SetChecked(name, value);

    public LocalizedArguments Set(string name, long value) => SetChecked(name, value);

    public LocalizedArguments Set(string name, float value) => SetChecked(name, value);

    public LocalizedArguments Set(string name, double value) => SetChecked(name, value);

    public LocalizedArguments Set(string name, decimal value) => SetChecked(name, value);

    public LocalizedArguments Set(string name, bool value) => SetChecked(name, value);

    public LocalizedArguments Set(string name, LocalizedString? value) => SetChecked(name, value);

    /// <summary>Sets a value of one of the supported kinds; anything else is a programming error.</summary>
    /// <exception cref="ArgumentException">The value is of a kind a translation cannot show.</exception>
    public LocalizedArguments SetValue(string name, object? value)
    {
        if (!IsSupported(value))
            throw new ArgumentException(
                $"Argument '{name}' of type {value!.GetType().Name} cannot be shown in a text; use a string, a number, a boolean or a localized text.",
                nameof(value));
        return SetChecked(name, value);
    }

    public bool Remove(string name) => _values.Remove(name);

    public void Clear() => _values.Clear();

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => _values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal static bool IsSupported(object? value) => value switch
    {
        null or string or bool or LocalizedString => true,
        sbyte or byte or short or ushort or int or uint or long or ulong => true,
        float or double or decimal => true,
        _ => false,
    };

    private LocalizedArguments SetChecked(string name, object? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _values[name] = value;
        return this;
    }
}
