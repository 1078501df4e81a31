/*
 * Keeps a label in step with the view model's research points through one subscription made on
 * binding.
 */
using System.Globalization;
using R3;
using Solvane.Engine.Ui;
using Solvane.UI.Core;

namespace Solvane.UI.Components.ResearchPoints;

public sealed class ResearchPointsView : ViewBase<ResearchPointsViewModel>
{
    public required TextLabel ValueText { get; init; }

    /// <summary>
    /// A null model shows as 0; Bindings holds the subscription, so OnUnbind is empty.
    /// </summary>
    protected override void OnBind() =>
        Model.ResearchPoints.Subscribe(points => ValueText.Text = (points?.Value ?? 0).ToString(CultureInfo.InvariantCulture)).AddTo(Bindings);

    protected override void OnUnbind()
    {
    }
}
