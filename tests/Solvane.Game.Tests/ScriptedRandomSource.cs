using Solvane.Engine.Container;
using Solvane.Engine.Runtime;

namespace Solvane.Game.Tests;

/// <summary>
/// A random source whose next draws a test sets: each queued integer answers one integer draw and each queued real
/// one real draw (each must lie in the asked range); with a queue empty it draws from a seeded source, so start-up
/// and unrelated draws still work.
/// </summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    private readonly SeededRandomSource _fallback = new(4321);
    private readonly Queue<int> _next = new();
    private readonly Queue<float> _nextReal = new();

    /// <summary>The ranges asked for, in order, while values were queued.</summary>
    public List<(int Min, int Max)> Asked { get; } = [];

    /// <summary>The real ranges asked for while real values were queued.</summary>
    public List<(float Min, float Max)> AskedReal { get; } = [];

    public int Pending => _next.Count;

    public int PendingReal => _nextReal.Count;

    public float Value => _fallback.Value;

    public void Enqueue(params int[] values)
    {
        foreach (var value in values)
            _next.Enqueue(value);
    }

    public void EnqueueReal(params float[] values)
    {
        foreach (var value in values)
            _nextReal.Enqueue(value);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (!_next.TryDequeue(out var value))
            return _fallback.Range(minInclusive, maxExclusive);
        Asked.Add((minInclusive, maxExclusive));
        Assert.True(value >= minInclusive && (value < maxExclusive || value == minInclusive),
            $"The scripted draw {value} is outside [{minInclusive}, {maxExclusive}).");
        return value;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        if (!_nextReal.TryDequeue(out var value))
            return _fallback.Range(minInclusive, maxInclusive);
        AskedReal.Add((minInclusive, maxInclusive));
        Assert.InRange(value, minInclusive, maxInclusive);
        return value;
    }

    /// <summary>Puts the source in place of the game's own.</summary>
    public Installer Installer() => new SourceInstaller(this);

    private sealed class SourceInstaller(ScriptedRandomSource source) : Installer
    {
        public override void InstallBindings() => Container.BindInstance<IRandomSource>(source);
    }
}
