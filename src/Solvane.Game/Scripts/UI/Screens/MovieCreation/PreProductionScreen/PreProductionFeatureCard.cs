using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieCreation.PreProductionScreen;

/// <summary>A creation feature of a pre-production pass: its name and price, picked or not, offered or greyed out.</summary>
public sealed class PreProductionFeatureCard : Component
{
    public required LocalizedText Name { get; init; }

    public required LocalizedText Cost { get; init; }

    public required Button Button { get; init; }

    public UISelectableBackplate? Selection { get; init; }

    public UIButtonInteractableHandler? Look { get; init; }

    public void FillData(PreProductionFeatureCardDto dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        Name.StringReference = dto.Name;
        SharedLocalizationHelper.FormatAs_Default_Money(Cost, dto.Cost, EmojiType.MoneyBlue);
    }

    /// <summary>The grey look; the card still takes a tap, since un-picking must stay possible.</summary>
    public void SetInteractable(bool interactable) => Look?.SetEnabled(interactable);

    public void SetSelected(bool selected) => Selection?.SetEnabled(selected);
}
