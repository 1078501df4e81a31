namespace Solvane.Game.Tests.WholeGame;

/// <summary>How a whole-game run plays.</summary>
public sealed class WholeGameOptions
{
    /// <summary>The analytics question was answered yes before the run (no: refused).</summary>
    public bool Consent { get; init; } = true;

    /// <summary>On average one quit and restart in this many weeks; 0 never.</summary>
    public int ReloadEveryWeeks { get; init; } = 150;

    /// <summary>Stop at this calendar week, before the game's end; null plays to "game_ended".</summary>
    public int? LastWeek { get; init; }

    /// <summary>The data folder; a new temporary one when null. The run removes it when disposed.</summary>
    public string? DataDirectory { get; init; }
}
