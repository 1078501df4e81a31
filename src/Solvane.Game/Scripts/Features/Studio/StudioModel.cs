namespace Solvane.Features.Studio;

/// <summary>The studio's level and whether the offer of the next level has gone out and not been used yet.</summary>
public sealed class StudioModel
{
    public int Level;
    public bool IsMessageViewed;
}
