using Solvane.Engine.Localization;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.Screens.Studio.Rooms;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// What screen templates are built with: the tween runner their views animate with, the icon sheet, and for the
/// templates that lay out or render texts themselves, or load pictures of their own, the UI system, the
/// localization, the texture store and the assets folder; the studio's rooms for the studio's layer templates; the
/// catalogue pictures for the cards that show a theme, genre, scenario card, marketing program or channel.
/// </summary>
public sealed record UiResources(
    TweenRunner Tweens,
    SpriteAtlas? Icons,
    UiSystem? Ui = null,
    LocalizationSystem? Localization = null,
    ITextureStore? Textures = null,
    string? AssetsDirectory = null,
    StudioRoomLayoutsConfig? Rooms = null)
{
    public IllustrationSprites Illustrations { get; init; } = IllustrationSprites.None;
}
