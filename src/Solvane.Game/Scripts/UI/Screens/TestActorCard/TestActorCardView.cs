using R3;
using Solvane.Engine.Ui;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.MonoUtils.ActorCard;

namespace Solvane.UI.Screens.TestActorCard;

/// <summary>Fills each card with its sample; cards beyond the samples show an empty slot.</summary>
public sealed class TestActorCardView : ScreenViewBase<TestActorCardViewModel>
{
    public required IReadOnlyList<ActorCard> Cards { get; init; }

    /// <summary>Where the cards' portraits come from once the view is bound.</summary>
    public required CardPortraitRelay Portraits { get; init; }

    protected override void OnBind()
    {
        Portraits.Create = Model.CreatePortrait;
        Portraits.Release = Model.ReleasePortrait;
        Bindings.Add(Model.ScreenParams.Subscribe(_ => Fill()));
    }

    protected override void OnUnbind()
    {
    }

    private void Fill()
    {
        for (var i = 0; i < Cards.Count; i++)
        {
            var sample = i < Model.Samples.Count ? Model.Samples[i] : null;
            Cards[i].FillData(sample?.Actor, Model.Layers(sample?.Actor?.SkinConfig), sample?.SharedFilms ?? 0, sample?.Hype ?? 0, sample?.Salary ?? 0);
        }
    }
}
