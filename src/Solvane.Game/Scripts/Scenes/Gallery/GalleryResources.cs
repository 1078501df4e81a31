using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;

namespace Solvane.Scenes.Gallery;

/// <summary>What the gallery scene is built from: its sprite sheets, tweens, textures and layers for its camera, the clock.</summary>
public sealed record GalleryResources(SpriteAtlas Icons, SpriteAtlas Frames, TweenRunner Tweens, ITextureStore Textures, RenderLayers Layers, EngineTime Time);
