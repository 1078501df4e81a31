/*
 * Serves the actor-card view: it hands out the samples from the screen parameters, looks up the
 * skin layers for an actor's look, and creates and unloads portrait textures through one preview
 * creator.
 */
using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Components.Characters;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.TestActorCard;

/// <summary>The actor-card screen: its samples, and the portraits of their looks.</summary>
public sealed class TestActorCardViewModel : ScreenViewModelBase<TestActorCardParams>
{
    private readonly EmployeeAvatarPreviewCreator _portraits;
    private readonly EmployeesSkinsConfig _skins;

    public TestActorCardViewModel(EmployeeAvatarPreviewCreator portraits, EmployeesSkinsConfig skins)
    {
        _portraits = portraits;
        _skins = skins;
    }

    /// <summary>
    /// Empty while no parameters are set, which makes the view fill its cards as empty slots.
    /// </summary>
    public IReadOnlyList<TestActorCardParams.Sample> Samples => Params?.Samples ?? [];

    public EmployeeSkinLayersConfig? Layers(EmployeeSkinVariableConfig? look) => _skins.GetVariableSkinLayersConfig(look);

    public TextureHandle CreatePortrait(EmployeeSkinLayersConfig? look) => _portraits.CreatePreview(look);

    /// <summary>
    /// Unloads from the textures of the same creator that made the portrait.
    /// </summary>
    public void ReleasePortrait(TextureHandle portrait) => _portraits.Textures.Unload(portrait);
}
