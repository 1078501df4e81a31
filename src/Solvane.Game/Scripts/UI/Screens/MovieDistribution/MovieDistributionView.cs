using R3;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Movie.Distribution;
using Solvane.UI.MonoUtils;
using Solvane.UI.PopUp;

namespace Solvane.UI.Screens.MovieDistribution;

/// <summary>The release results pop-up: the cinema run's figures, the channel cards to pick from and the confirm button.</summary>
public sealed class MovieDistributionView : PopUpViewBase<MovieDistributionViewModel>
{
    public const float CenteringDuration = 0.25f;

    private readonly Dictionary<MovieDistributionType, MovieDistributionTypeCard> _cards = [];

    public MovieDistributionView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required Button ApplyButton { get; init; }

    public required UIButtonInteractableHandler ApplyButtonLook { get; init; }

    public required ILocalizedTextComponent BodyText { get; init; }

    /// <summary>The line that asks for a channel; shown only while there are channels.</summary>
    public required SceneObject ChooseCaption { get; init; }

    /// <summary>The list around the cards; hidden while there are none, so no empty box asks for a pick.</summary>
    public required SceneObject CardsList { get; init; }

    /// <summary>The line that says no channel is open yet; shown only while there are no channels.</summary>
    public required SceneObject NoChannelsText { get; init; }

    public required SceneObject CardsContainer { get; init; }

    public required Func<SceneObject, MovieDistributionTypeCard> CardTemplate { get; init; }

    public required UIScrollRectCentering ScrollRectCentering { get; init; }

    public IReadOnlyDictionary<MovieDistributionType, MovieDistributionTypeCard> Cards => _cards;

    protected override void OnBind()
    {
        ApplyButton.OnClick.Subscribe(_ => Model.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
        Model.CanApply.Subscribe(ApplyButtonLook.SetEnabled).AddTo(Bindings);
        Model.Revenue.Subscribe(_ => RefreshBody()).AddTo(Bindings);
        Model.Sales.Subscribe(_ => RefreshBody()).AddTo(Bindings);
        Model.AvailableTypes.Subscribe(Rebuild).AddTo(Bindings);
        Model.PickedTypes.Subscribe(_ => RefreshSelection()).AddTo(Bindings);
    }

    protected override void OnUnbind() => Clear();

    private void RefreshBody()
    {
        BodyText.StringReference = MovieDistributionScreenHelper.GetBody(Model.Revenue.CurrentValue, Model.Sales.CurrentValue);
        BodyText.RefreshString();
    }

    private void Rebuild(IReadOnlyList<MovieDistributionTypeDto>? types)
    {
        Clear();
        if (types is null)
            return;
        ChooseCaption.SetActive(types.Count > 0);
        CardsList.SetActive(types.Count > 0);
        NoChannelsText.SetActive(types.Count == 0);
        foreach (var dto in types)
        {
            var card = CardTemplate(CardsContainer);
            card.FillData(dto.Type, dto.Cost, dto.Illustration);
            _cards[dto.Type] = card;
            var type = dto.Type;
            // The subscription goes with the card's button.
            card.Button.OnClick.Subscribe(_ =>
            {
                Model.PickType.Execute(type);
                ScrollRectCentering.CenterOnItem(card.SceneObject, CenteringDuration);
            });
        }

        if (CardsContainer.Children.Count > 0)
            ScrollRectCentering.CenterOnIndex(0, CenteringDuration);
        RefreshSelection();
    }

    private void RefreshSelection()
    {
        var picked = Model.PickedTypes.CurrentValue;
        foreach (var (type, card) in _cards)
            card.SelectableBackplate.SetEnabled(picked.Contains(type));
    }

    private void Clear()
    {
        foreach (var card in _cards.Values.Reverse())
            card.SceneObject.DestroyImmediate();
        _cards.Clear();
    }
}
