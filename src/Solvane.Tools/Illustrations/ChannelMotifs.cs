using static Solvane.Tools.Illustrations.IllustrationPen;

namespace Solvane.Tools.Illustrations;

/// <summary>The release channels' pictures, keyed by the channel's name as the settings write it.</summary>
public static class ChannelMotifs
{
    public static IReadOnlyList<IllustrationMotif> All { get; } =
    [
        // An old set with a film-reel picture.
        new("TV", Orange, p =>
        {
            p.Line(Grey, 3, 44, 26, 36, 14);
            p.Line(Grey, 3, 56, 26, 64, 14);
            p.Screen(16, 26, 72, 76, Raised, Blue);
            p.Box(72, 26, 84, 76, 4, Raised);
            p.Dot(78, 38, 3, Gold);
            p.Dot(78, 48, 3, Gold);
            p.Ring(44, 51, 12, 4, White);
            p.Dot(44, 51, 3, White);
            p.Box(24, 76, 32, 82, 1, Ink);
            p.Box(56, 76, 64, 82, 1, Ink);
        }),
        // A video cassette.
        new("VHS", Gold, p =>
        {
            p.Box(16, 30, 84, 72, 4, Ink);
            p.Box(24, 36, 76, 50, 2, White);
            p.Box(34, 54, 66, 68, 3, Slate);
            p.Dot(40, 61, 5, White);
            p.Dot(60, 61, 5, White);
            p.Box(28, 40, 56, 44, 1, Red);
        }),
        new("DVD", Pink, p => p.Disc(50, 50, 32, Grey, White.WithAlpha(0.7f))),
        new("BluRay", Blue, p => p.Disc(50, 50, 32, Blue, Cyan.WithAlpha(0.8f))),
        // A download into a shopping bag.
        new("DigitalSales", Green, p =>
        {
            p.Arc(50, 46, 12, 180, 360, 4, Raised);
            p.Shape(Gold, 3, 24, 44, 76, 44, 72, 84, 28, 84);
            p.Line(White, 6, 50, 16, 50, 38);
            p.Shape(White, 1, 40, 32, 60, 32, 50, 42);
            p.Heart(50, 66, 16, Red);
        }),
        // A play button on a screen under a cloud.
        new("OnlineStreaming", Cyan, p =>
        {
            p.Screen(14, 34, 86, 82, Raised, Ink);
            p.Shape(Red, 2, 42, 46, 62, 58, 42, 70);
            p.Dot(40, 26, 10, White);
            p.Dot(54, 22, 12, White);
            p.Dot(66, 28, 8, White);
            p.Box(32, 26, 72, 36, 5, White);
        }),
    ];
}
