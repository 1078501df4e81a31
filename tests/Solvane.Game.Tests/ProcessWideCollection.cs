namespace Solvane.Game.Tests;

/// <summary>Tests that touch process-wide state (the console, static hubs) run here, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide state";
}
