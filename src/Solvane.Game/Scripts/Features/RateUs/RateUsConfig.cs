namespace Solvane.Features.RateUs;

/// <summary>The store page the prompt's accept button opens, one link per store platform.</summary>
public sealed class RateUsConfig
{
    public const string DesktopPlatform = "Desktop";

    public Dictionary<string, string?>? StoreLinks = [];

    /// <summary>The platform's link; empty when none is set.</summary>
    public string GetStoreLink(string platform) =>
        StoreLinks?.GetValueOrDefault(platform) is { } link ? link.Trim() : string.Empty;
}
