using Solvane.Engine.Container;

namespace Solvane.UI.Core;

/// <summary>
/// Binds every view of one kind in a screen to the screen container's one view model of that kind, and unbinds them
/// at the end. Views that need more than their view model get it first, from the installer's set-up.
/// </summary>
public sealed class MVVMBinder<TView, TViewModel> : IInitializable, IDisposable
    where TView : class, IView
    where TViewModel : class, IViewModel
{
    private readonly IReadOnlyList<TView> _slots;
    private readonly TViewModel _vm;
    private readonly IReadOnlyList<MVVMViewSetUp<TView>> _setUps;
    private readonly IResolver _resolver;

    public MVVMBinder(IReadOnlyList<TView> slots, TViewModel vm, IReadOnlyList<MVVMViewSetUp<TView>> setUps, IResolver resolver)
    {
        _slots = slots;
        _vm = vm;
        _setUps = setUps;
        _resolver = resolver;
    }

    public void Initialize()
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            foreach (var setUp in _setUps)
                setUp.SetUp(_slots[i], _resolver);
            _slots[i].Bind(_vm);
        }
    }

    public void Dispose()
    {
        foreach (var slot in _slots)
            slot.Unbind();
    }
}
