namespace Solvane.UI.Core;

/// <summary>
/// The view model of a screen that opens with a parameter record of its own: <see cref="Params"/> is that record,
/// typed, and <see cref="OnParamsSet"/> is where the screen reads it, so no view model casts its parameters.
/// </summary>
public abstract class ScreenViewModelBase<TParams> : ScreenViewModelBase
    where TParams : class, IScreenParams
{
    /// <summary>The current parameters when they are this screen's record; null for none or another record.</summary>
    public TParams? Params => ScreenParams.CurrentValue as TParams;

    /// <summary>Stores and announces the parameters to the screen's parts, then hands the typed record to <see cref="OnParamsSet"/>.</summary>
    public sealed override void SetParams(IScreenParams? param)
    {
        base.SetParams(param);
        OnParamsSet(Params);
    }

    /// <summary>Runs on every opening with the typed record, or null when the screen was given none or another one.</summary>
    protected virtual void OnParamsSet(TParams? param)
    {
    }
}
