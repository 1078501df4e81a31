using Solvane.Engine.Localization;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.MovieDistribution;

/// <summary>The texts of the release results screen and of the notice that a movie's distribution has ended.</summary>
public static class MovieDistributionScreenHelper
{
    public const string TableReference = "movie_distributionScreen";
    public const string RevenueArgument = "revenue";
    public const string SalesArgument = "sales";

    public static LocalizedString GetHeader() => new(TableReference, "header");

    /// <summary>The cinema run's revenue and tickets, in thousands.</summary>
    public static LocalizedString GetBody(int revenue, int sales) => WithFigures(new LocalizedString(TableReference, "body"), revenue, sales);

    public static LocalizedString GetToastHeader() => new(TableReference, "toast_header");

    /// <summary>What the channels earned and sold, in thousands.</summary>
    public static LocalizedString GetToastBody(int revenue, int sales) => WithFigures(new LocalizedString(TableReference, "toast_body"), revenue, sales);

    public static LocalizedString GetToastApplyButton() => new(TableReference, "apply_button");

    private static LocalizedString WithFigures(LocalizedString text, int revenue, int sales) =>
        text.With(RevenueArgument, SharedLocalizationHelper.FormatThousands(revenue)).With(SalesArgument, SharedLocalizationHelper.FormatThousands(sales));

    /// <summary>The notice that a movie has left the market: header, what its channels earned, and a button that closes it.</summary>
    public sealed class MovieDistributionEndedToastParams : ToastParams
    {
        public MovieDistributionEndedToastParams(int revenue, int sales)
            : base(
                new ToastHeaderParams(GetToastHeader()),
                new ToastBodyParams(GetToastBody(revenue, sales)),
                new ToastContinueButtonParams(null, GetToastApplyButton(), closeAfterApply: false))
        {
        }
    }
}
