/*
 * Passes on the service's own reactive property, so a new subscriber gets the current value at
 * once, then each change.
 */
using R3;
using Solvane.Features.ResearchPoints;
using Solvane.UI.Core;

namespace Solvane.UI.Components.ResearchPoints;

/// <summary>The company's research points, followed live.</summary>
public sealed class ResearchPointsViewModel : ViewModelBase
{
    public ResearchPointsViewModel(ResearchPointsService researchPointsService)
    {
        ResearchPoints = researchPointsService.CurrentResearchPoints;
    }

    /// <summary>
    /// The value can be null, which subscribers must handle.
    /// </summary>
    public ReadOnlyReactiveProperty<ResearchPointsModel?> ResearchPoints { get; }
}
