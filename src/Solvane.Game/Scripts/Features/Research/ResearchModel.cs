namespace Solvane.Features.Research;

/// <summary>A company's research. Saved: class name, field names and field order are part of the save format.</summary>
public sealed class ResearchModel
{
    /// <summary>Research has opened for this company (after its second released movie).</summary>
    public bool IsFeatureUnlocked;

    /// <summary>The one-shot programs (channels and creation features) already done.</summary>
    public List<string>? CompletedResearchIds = [];

    /// <summary>Every program a research level made visible, in the order it did; the list only grows.</summary>
    public List<string>? UnlockedPrograms = [];
}
