namespace Solvane.Engine.Runtime;

/// <summary>A started sequence. Disposing it stops the sequence.</summary>
public sealed class SequenceHandle : IDisposable
{
    private readonly SequenceRunner _runner;

    internal SequenceHandle(SequenceRunner runner, IEnumerator<SequenceStep?> routine)
    {
        _runner = runner;
        Routine = routine;
    }

    /// <summary>True until the sequence finished, failed or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator<SequenceStep?> Routine { get; }

    internal SequenceStep? Wait { get; set; }

    internal long WaitFrom { get; set; }

    internal double WaitUntilValue { get; set; }

    internal bool IsStepping { get; set; }

    internal bool IsReleased { get; set; }

    public void Dispose() => _runner.Stop(this);

    public override string ToString() => $"Sequence {Routine.GetType().Name}";
}
