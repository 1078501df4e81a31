namespace Solvane.Features.Studio;

/// <summary>The studio screen became the top screen.</summary>
public sealed class StudioScreenOpenedSignal
{
}
