using Solvane.Engine.Ui;

namespace Solvane.UI.Screens.Marketing;

/// <summary>What one program card shows: the program, its price for the movie in production, whether it can be paid, its picture.</summary>
public sealed record MarketingCardDto(string programId, int cost, bool canBuy, Sprite? Illustration);
