namespace Solvane.Engine.Runtime;

/// <summary>One action of <see cref="GameLoop.NextFrame"/>; disposing it before it ran cancels it.</summary>
internal sealed class NextFrameCallback : IDisposable
{
    public NextFrameCallback(Action action, long dueFrame)
    {
        Action = action;
        DueFrame = dueFrame;
    }

    public Action Action { get; }

    public long DueFrame { get; }

    public bool IsCancelled { get; private set; }

    public void Dispose() => IsCancelled = true;

    public override string ToString() => $"Next-frame action {Action.Method.DeclaringType?.Name}.{Action.Method.Name}";
}
