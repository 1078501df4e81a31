/*
 * Holds one user property call; a null value is kept as given.
 */
namespace Solvane.Game.Tests.Analytics.Kit;

public sealed record RecordedUserProperty(string Name, string? Value) : RecordedCall;
