using R3;

namespace Solvane.UI.Core;

/// <summary>A view model whose subscriptions all end with it.</summary>
public abstract class ViewModelBase : IViewModel
{
    private bool _disposed;

    /// <summary>Everything this view model subscribes to.</summary>
    protected CompositeDisposable Cd { get; } = new();

    void IDisposable.Dispose() => Dispose();

    /// <summary>A command that runs <paramref name="handler"/> and ends with this view model.</summary>
    protected ReactiveCommand<T> Command<T>(Action<T> handler)
    {
        var command = new ReactiveCommand<T>();
        command.Subscribe(handler).AddTo(Cd);
        Cd.Add(command);
        return command;
    }

    /// <summary>Ends every subscription. Overrides that hold more call the base; a second call does nothing.</summary>
    public virtual void Dispose()
    {
        // The screen's container may hold this object under two bindings and dispose it through both.
        if (_disposed)
            return;
        _disposed = true;
        Cd.Dispose();
        GC.SuppressFinalize(this);
    }
}
