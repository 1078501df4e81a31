/*
 * Holds the parts of one channel card and fills them from a channel type, its fee and its picture.
 * The view calls FillData right after building the card, then subscribes to Button and switches
 * SelectableBackplate whenever the picks change.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Movie.Distribution;
using Solvane.UI.Components;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieDistribution;

/// <summary>One after-release channel: its name, its picture and its start fee; a tap picks or unpicks it.</summary>
public sealed class MovieDistributionTypeCard : Component
{
    public required ILocalizedTextComponent NameText { get; init; }

    public required ILocalizedTextComponent CostText { get; init; }

    public Image? IllustrationImage { get; init; }

    public required Button Button { get; init; }

    public required UISelectableBackplate SelectableBackplate { get; init; }

    public void FillData(MovieDistributionType type, int cost, Sprite? illustration)
    {
        // The reference is assigned before the refresh, so the refresh works on the new name.
        NameText.StringReference = MovieDistributionTypeLocalizationHelper.GetName(type);
        NameText.RefreshString();
        SharedLocalizationHelper.FormatAs_Default_Money(CostText, cost, EmojiType.MoneyBlue);
        IllustrationSlot.Show(IllustrationImage, illustration);
    }
}
