using Solvane.Engine.Container;

namespace Solvane.Engine.Tests.Container;

public sealed class ContainerWarmUpTests
{
    [Fact]
    public async Task The_warm_up_context_builds_starts_and_ends_on_another_thread_as_often_as_asked()
    {
        // The desktop game runs it on a worker; a second run finds everything loaded and still works.
        await Task.Run(ContainerWarmUp.Run);
        ContainerWarmUp.Run();
    }
}
