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

    public int GetInt(string key, int defaultValue = 0)
    {
        ThrowIfBroken();
        return _ints.GetValueOrDefault(key, defaultValue);
    }

    public void SetInt(string key, int value)
    {
        ThrowIfBroken();
        _ints[key] = value;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ThrowIfBroken();
        return _floats.GetValueOrDefault(key, defaultValue);
    }

    public void SetFloat(string key, float value)
    {
        ThrowIfBroken();
        _floats[key] = value;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ThrowIfBroken();
        return _strings.GetValueOrDefault(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        ThrowIfBroken();
        _strings[key] = value;
    }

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

    private void ThrowIfBroken()
    {
        if (Failure is { } failure)
            throw failure;
    }
}
