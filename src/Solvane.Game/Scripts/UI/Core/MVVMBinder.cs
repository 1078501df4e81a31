using Solvane.Engine.Container;

namespace Solvane.UI.Core;

/// <summary>Binds every view of one kind in a screen to the screen container's one view model of that kind, and unbinds them at the end.</summary>
public sealed class MVVMBinder<TView, TViewModel> : IInitializable, IDisposable
    where TView : class, IView
    where TViewModel : class, IViewModel
{
    private readonly IReadOnlyList<TView> _slots;
    private readonly TViewModel _vm;

    public MVVMBinder(IReadOnlyList<TView> slots, TViewModel vm)
    {
        _slots = slots;
        _vm = vm;
    }

    public void Initialize()
    {
        for (var i = 0; i < _slots.Count; i++)
            _slots[i].Bind(_vm);
    }

    public void Dispose()
    {
        foreach (var slot in _slots)
            slot.Unbind();
    }
}
