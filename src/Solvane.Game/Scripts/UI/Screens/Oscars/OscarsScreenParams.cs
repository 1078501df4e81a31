using Solvane.Features.Oscars;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Oscars;

/// <summary>What the ceremony screen shows: one result per category, and what to run when the player confirms it.</summary>
public sealed class OscarsScreenParams : IScreenParams
{
    public OscarsScreenParams(IReadOnlyList<OscarsAwardResultModel> results, Action? onCloseAction)
    {
        Results = results;
        OnCloseAction = onCloseAction;
    }

    public IReadOnlyList<OscarsAwardResultModel> Results { get; }

    /// <summary>Run when the ceremony is confirmed with its button; not when the screen is closed otherwise.</summary>
    public Action? OnCloseAction { get; }
}
