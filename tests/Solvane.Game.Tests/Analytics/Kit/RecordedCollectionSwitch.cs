/*
 * Holds one collection on or off call, kept in the call list.
 */
namespace Solvane.Game.Tests.Analytics.Kit;

public sealed record RecordedCollectionSwitch(bool Enabled) : RecordedCall;
