namespace Solvane.Core.Saves;

/// <summary>A slot starts loading; no participant has loaded yet.</summary>
public sealed class GameSaveLoadingSignal
{
}
