namespace Solvane.Game.Tests.Analytics.Kit;

/// <summary>One call that reached a recording provider or recorder.</summary>
public abstract record RecordedCall;
