using Solvane.Engine.Localization;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;

namespace Solvane.UI.Components;

/// <summary>
/// What screen templates are built with: the tween runner their views animate with, the icon sheet, and for the
/// templates that lay out or render texts themselves, or load pictures of their own, the UI system, the
/// localization, the texture store and the assets folder.
/// </summary>
public sealed record UiResources(
    TweenRunner Tweens,
    SpriteAtlas? Icons,
    UiSystem? Ui = null,
    LocalizationSystem? Localization = null,
    ITextureStore? Textures = null,
    string? AssetsDirectory = null);
