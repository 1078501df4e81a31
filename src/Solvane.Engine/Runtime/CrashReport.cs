namespace Solvane.Engine.Runtime;

/// <summary>One exception that reached the loop (and was logged there) or ended the run.</summary>
/// <param name="Context">What was running when it was thrown, as the loop names it; null when unknown.</param>
/// <param name="IsFatal">True when the exception ended the run rather than being caught by the loop.</param>
public sealed record CrashReport(Exception Exception, string? Context, bool IsFatal);
