using Solvane.Features.Oscars;

namespace Solvane.UI.Screens.Oscars;

/// <summary>What one card of the ceremony shows.</summary>
public sealed class OscarsCategoryCardDto
{
    public OscarsCategory Category { get; init; }

    public bool IsPlayerWinner { get; init; }

    /// <summary>The player's winning movie's own name; null when a competitor won.</summary>
    public string? MovieName { get; init; }

    /// <summary>The winning competitor film's entry of "movie_names".</summary>
    public string? MovieLocalizationId { get; init; }

    /// <summary>The winning actor's person-name id; null when none.</summary>
    public string? ActorNameId { get; init; }
}
