namespace Solvane.Render.Tests.Support;

/// <summary>Tests that open a raylib window: one at a time, all on the same <see cref="RenderThread"/>.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RenderCollection : ICollectionFixture<RenderThread>
{
    public const string Name = "Raylib window";
}
