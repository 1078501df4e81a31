namespace Solvane.Engine.Tests.Runtime;

/// <summary>Tests that change process-wide state (R3's default providers) run here, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class R3DefaultsCollection
{
    public const string Name = "Process-wide state";
}
