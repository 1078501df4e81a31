namespace Solvane.Game.Tests.WholeGame;

/// <summary>A fault a whole-game run met in the game.</summary>
public sealed class WholeGameFaultException(string message) : Exception(message);
