namespace Solvane.Core.Saves;

/// <summary>Every participant has loaded the slot.</summary>
public sealed class GameSaveLoadedSignal
{
}
