using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

/// <summary>A card that names a genre; the concept screen's card and each card of the genre picker.</summary>
public sealed class GenreCard : Component
{
    public required LocalizedText Title { get; init; }

    public required Button Button { get; init; }

    public UISelectableBackplate? Selection { get; init; }

    public void SetGenre(GenreCardDto dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        Title.StringReference = dto.Title;
    }
}
