using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;

namespace Solvane.UI.Components;

/// <summary>What screen templates are built with: the tween runner their views animate with and the icon sheet.</summary>
public sealed record UiResources(TweenRunner Tweens, SpriteAtlas? Icons);
