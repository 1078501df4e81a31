using R3;

namespace Solvane.UI.Core;

/// <summary>The view model of a whole screen: holds the screen's parameters for its parts to follow.</summary>
public abstract class ScreenViewModelBase : ViewModelBase, IScreenViewModel
{
    private readonly ReactiveProperty<IScreenParams?> _screenParams = new(null);

    protected ScreenViewModelBase()
    {
        Cd.Add(_screenParams);
    }

    /// <summary>The current parameters; every <see cref="SetParams"/> notifies, even with the same object again.</summary>
    public ReadOnlyReactiveProperty<IScreenParams?> ScreenParams => _screenParams;

    public bool IsTimelineFrozen { get; set; }

    public virtual void OnScreenRegistered()
    {
    }

    public virtual void OnScreenActivated()
    {
    }

    /// <summary>Stores the parameters with a forced notification. Overrides call the base first, then read their own record.</summary>
    public virtual void SetParams(IScreenParams? param) => _screenParams.OnNext(param);
}
