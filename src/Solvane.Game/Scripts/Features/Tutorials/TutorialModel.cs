namespace Solvane.Features.Tutorials;

/// <summary>The tutorials one save slot has triggered, in the order they were; never shortened.</summary>
public sealed class TutorialModel
{
    public List<string>? ReadTutorialIds = [];
}
