namespace Solvane.Core.Saves;

/// <summary>The root of "saves.dat": every slot of every company, the slot written last standing last.</summary>
public sealed class GameSaves
{
    public List<GameSaveModel>? Saves;
}
