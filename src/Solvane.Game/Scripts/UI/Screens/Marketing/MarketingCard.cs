/*
 * Displays one marketing program from a MarketingCardDto. UpdateDto can be called again with new
 * data and overwrites the texts, price and picture; the selection is separate and changes only
 * through SetSelected.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Marketing;

/// <summary>A marketing program: its name, what it does, its picture and its price, greyed when the money does not reach.</summary>
public sealed class MarketingCard : Component
{
    public const string MarketingProgramsTable = "marketing_programs";

    public required ILocalizedTextComponent NameLse { get; init; }

    public required ILocalizedTextComponent DescriptionLse { get; init; }

    public required LocalizedText CostLse { get; init; }

    public required UISelectableBackplate SelectableBackplate { get; init; }

    public Image? IllustrationImage { get; init; }

    public Color DefaultCostText { get; init; } = UiStyle.Money;

    public Color DisabledCostText { get; init; } = UiStyle.DisabledText;

    public Button? Button { get; init; }

    public void UpdateDto(MarketingCardDto? dto)
    {
        // Without a program id there are no keys to build, so the card keeps what it showed
        // before.
        if (dto is null || string.IsNullOrEmpty(dto.programId))
            return;
        // The keys come from the id: a program "radio" would read "radio_name" and
        // "radio_description".
        NameLse.StringReference = new LocalizedString(MarketingProgramsTable, dto.programId + "_name");
        NameLse.RefreshString();
        DescriptionLse.StringReference = new LocalizedString(MarketingProgramsTable, dto.programId + "_description");
        DescriptionLse.RefreshString();
        SharedLocalizationHelper.FormatAs_Default_Money(CostLse, dto.cost, EmojiType.MoneyBlue);
        // Both colours are set explicitly, so a card turns back when the program becomes
        // affordable. Only the price is recoloured here; the button is left alone.
        if (CostLse.Label is { } label)
            label.Color = dto.canBuy ? DefaultCostText : DisabledCostText;
        IllustrationSlot.Show(IllustrationImage, dto.Illustration);
    }

    public void SetSelected(bool selected) => SelectableBackplate.SetEnabled(selected);
}
