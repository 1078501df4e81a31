using System.Numerics;

namespace Solvane.UI.Screens.Toast.Placement;

/// <summary>
/// Where a toast's window sits, for a message that explains the screen under it and must leave what it explains in
/// view: kept to an <see cref="Anchor"/> of the screen, <see cref="Utils.UiStyle.Margin"/> from its edges plus
/// <see cref="Offset"/> (towards the middle of the screen; along a side it is centred on, a shift that stops at the
/// margins), <see cref="Width"/> wide but never wider than the screen leaves room for. A placed window is the compact one (<see cref="Utils.UiStyle.CompactWindow"/>). A toast without a
/// placement stays centred in its frame's own look.
/// </summary>
/// <param name="Width">The window's width; 0 keeps the frame's.</param>
public sealed record ToastPlacement(ToastAnchor Anchor, float Width = 0f, Vector2 Offset = default);
