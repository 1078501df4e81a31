using Solvane.Core.Saves;
using Solvane.Features.GameDate;

namespace Solvane.UI.Screens.LoadGame;

/// <summary>One slot of the load-game list, read from the stores when the list is built.</summary>
public sealed class LoadGameSaveCardModel
{
    public Guid SaveId;
    public string? CompanyName;
    public GameDateModel? GameDate;
    public int Fans;
    public long Money;
    public SaveType SaveType;
    public DateTime SaveDateTime;
    public int StudioLevel;
}
