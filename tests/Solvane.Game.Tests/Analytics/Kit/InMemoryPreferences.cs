using Solvane.Engine.Platform;

namespace Solvane.Game.Tests.Analytics.Kit;

/// <summary>The device preference store without a file: three slots like the real one, and a count of saves.</summary>
public sealed class InMemoryPreferences : IPreferences
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    /// <summary>When set, every read and write throws it, as a broken store would.</summary>
    public Exception? Failure { get; set; }

    /// <summary>Every key in any slot.</summary>
    public IReadOnlyCollection<string> Keys => [.. _ints.Keys, .. _floats.Keys, .. _strings.Keys];

    /// <summary>The slot a key lives in: "int", "float", "string", or null when missing.</summary>
    public string? SlotOf(string key) =>
        _ints.ContainsKey(key) ? "int" : _floats.ContainsKey(key) ? "float" : _strings.ContainsKey(key) ? "string" : null;

    public bool HasKey(string key)
    {
        ThrowIfBroken();
        return SlotOf(key) is not null;
    }

    public int GetInt(string key, int defaultValue = 0) => Read(_ints, key, defaultValue);

    public void SetInt(string key, int value) => Write(_ints, key, value);

    public float GetFloat(string key, float defaultValue = 0f) => Read(_floats, key, defaultValue);

    public void SetFloat(string key, float value) => Write(_floats, key, value);

    public string GetString(string key, string defaultValue = "") => Read(_strings, key, defaultValue);

    public void SetString(string key, string value) => Write(_strings, key, value);

    public void DeleteKey(string key)
    {
        ThrowIfBroken();
        _ints.Remove(key);
        _floats.Remove(key);
        _strings.Remove(key);
    }

    public void Save()
    {
        ThrowIfBroken();
        SaveCount++;
    }

    private T Read<T>(Dictionary<string, T> slot, string key, T defaultValue)
    {
        ThrowIfBroken();
        return slot.GetValueOrDefault(key, defaultValue);
    }

    private void Write<T>(Dictionary<string, T> slot, string key, T value)
    {
        ThrowIfBroken();
        slot[key] = value;
    }

    private void ThrowIfBroken()
    {
        if (Failure is { } failure)
            throw failure;
    }
}
