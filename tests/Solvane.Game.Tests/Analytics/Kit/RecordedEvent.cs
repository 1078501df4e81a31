namespace Solvane.Game.Tests.Analytics.Kit;

public sealed record RecordedEvent(string Name, IReadOnlyList<(string Key, object? Value)> Parameters) : RecordedCall
{
    public IReadOnlyList<string> Keys => Parameters.Select(p => p.Key).ToArray();

    /// <summary>The value under <paramref name="key"/>; fails the test when the key is missing or repeated.</summary>
    public object? this[string key] => Assert.Single(Parameters, p => p.Key == key).Value;

    public bool Has(string key) => Parameters.Any(p => p.Key == key);
}
