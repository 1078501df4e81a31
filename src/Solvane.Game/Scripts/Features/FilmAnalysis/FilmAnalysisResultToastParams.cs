using Solvane.Engine.Localization;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Features.FilmAnalysis;

/// <summary>The notice of a finished film analysis: a header, what it revealed (or that it found nothing) and a button that closes it.</summary>
public sealed class FilmAnalysisResultToastParams : ToastParams
{
    public const string TableReference = "film_analysis_results";
    public const string HeaderKey = "header";
    public const string ApplyButtonKey = "apply_button";
    public const string SuccessBodyKey = "body_success";
    public const string FailureBodyKey = "body_failure";
    public const string FirstValueArgument = "value_1";
    public const string SecondValueArgument = "value_2";

    public FilmAnalysisResultToastParams(LocalizedString body)
        : base(
            new ToastHeaderParams(GetHeader()),
            new ToastBodyParams(body),
            new ToastContinueButtonParams(null, GetApplyButton(), closeAfterApply: false))
    {
    }

    public static LocalizedString GetHeader() => new(TableReference, HeaderKey);

    public static LocalizedString GetApplyButton() => new(TableReference, ApplyButtonKey);

    /// <summary>The body naming up to two revealed facts; a missing one reads as an empty text.</summary>
    public static LocalizedString GetSuccessBody(LocalizedString? value1, LocalizedString? value2)
    {
        var body = new LocalizedString(TableReference, SuccessBodyKey);
        WithValue(body, FirstValueArgument, value1);
        WithValue(body, SecondValueArgument, value2);
        return body;
    }

    public static LocalizedString GetFailureBody() => new(TableReference, FailureBodyKey);

    private static void WithValue(LocalizedString body, string name, LocalizedString? value)
    {
        if (value is null)
            body.With(name, string.Empty);
        else
            body.With(name, value);
    }
}
