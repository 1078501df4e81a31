using Solvane.UI.Core;
using Solvane.UI.Screens.Toast.Placement;

namespace Solvane.UI.Screens.Toast;

/// <summary>
/// The parameters of the generic message screen and its variants: a list of parts (header, body, buttons, page
/// counter, choices). Parameter records of other toast-family screens derive from it and add their own fields.
/// </summary>
public class ToastParams : IScreenParams, IScreenComponentsParams
{
    private List<IComponentParams> _componentParams = [];

    public ToastParams(params IComponentParams[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _componentParams.AddRange(parts);
    }

    /// <summary>The parts in their order. Never null: every part's lookup walks it.</summary>
    public List<IComponentParams> ComponentParams
    {
        get => _componentParams;
        set => _componentParams = value ?? throw new ArgumentNullException(nameof(value), "A toast's part list must stay set.");
    }

    /// <summary>Where the window sits; null keeps it in the middle of the screen.</summary>
    public ToastPlacement? Placement { get; init; }

    IReadOnlyList<IComponentParams> IScreenComponentsParams.ComponentParams => _componentParams;
}
