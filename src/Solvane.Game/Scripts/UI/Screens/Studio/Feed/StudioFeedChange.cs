namespace Solvane.UI.Screens.Studio.Feed;

/// <summary>
/// One message of the feed: its entry of "studio_feed_messages" and its signed amount, shown in thousands or as it
/// is. The amount is kept in 64 bits so that negating the smallest 32-bit value cannot wrap.
/// </summary>
public readonly record struct StudioFeedChange(string LocalizationKey, long Value, bool UseThousands);
