using Solvane.Engine.Localization;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Research;

/// <summary>The notice of a finished research: what it unlocked, by name, with a continue button that closes it.</summary>
public sealed class ResearchEndedToastParams : ToastParams
{
    public const string TableReference = "research_screen";
    public const string HeaderKey = "research_ended_header";
    public const string BodyKey = "research_ended_body";
    public const string ValueArgument = "value";

    /// <summary>Names the program itself, for a research whose unlock has no name of its own.</summary>
    public ResearchEndedToastParams(string researchProgramId)
        : this(ResearchLocalizationHelper.GetNameLs(researchProgramId))
    {
    }

    public ResearchEndedToastParams(LocalizedString unlockedName)
        : base(
            new ToastHeaderParams(new LocalizedString(TableReference, HeaderKey)),
            new ToastBodyParams(new LocalizedString(TableReference, BodyKey).With(ValueArgument, unlockedName)),
            new ToastContinueButtonParams(null, null, closeAfterApply: false))
    {
        UnlockedName = unlockedName;
    }

    public LocalizedString UnlockedName { get; }
}
