namespace Solvane.UI.Screens.Marketing;

/// <summary>One offered program and its card.</summary>
public sealed record MarketingProgramCardDto(string ProgramId, MarketingCardDto Card);
