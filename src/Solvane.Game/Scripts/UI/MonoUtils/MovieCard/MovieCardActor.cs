/*
 * Shows one cast name by handing the localized string to its text component and refreshing it at
 * once; MovieCard calls it for each cast entry that has a name.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;

namespace Solvane.UI.MonoUtils.MovieCard;

/// <summary>One cast member's name on a movie card.</summary>
public sealed class MovieCardActor : Component
{
    private readonly ILocalizedTextComponent _localizeStringEvent;

    public MovieCardActor(ILocalizedTextComponent localizeStringEvent)
    {
        _localizeStringEvent = localizeStringEvent;
    }

    public void UpdateName(LocalizedString name)
    {
        _localizeStringEvent.StringReference = name;
        _localizeStringEvent.RefreshString();
    }
}
