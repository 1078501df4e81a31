/*
 * Shows the view model's saves as a row of cards and keeps the highlight, the scroll position and
 * the arrows in step with the selected index. Taps and buttons only execute commands on the view
 * model; the view changes when SelectedSaveIndex publishes in return. Cards are created on bind
 * and destroyed on unbind.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.PopUp;

namespace Solvane.UI.Screens.LoadGame;

public sealed class LoadGameView : PopUpViewBase<LoadGameViewModel>
{
    public const float CenteringDuration = 0.25f;

    /// <summary>
    /// Same order as Model.SavesCollection, so the selected index addresses both lists.
    /// </summary>
    private readonly List<LoadGameSaveCard> _saveCards = [];

    public LoadGameView(TweenRunner tweens)
        : base(tweens)
    {
    }

    /// <summary>Makes one card under the list's content.</summary>
    public required Func<SceneObject, LoadGameSaveCard> CardTemplate { get; init; }

    public required ScrollRect SaveCardsScrollRect { get; init; }

    public required Button PreviousSaveButton { get; init; }

    public required Button NextSaveButton { get; init; }

    public required Button ApplyButton { get; init; }

    public required UIScrollRectCentering ScrollRectCentering { get; init; }

    /// <summary>Shown instead of the list when there is nothing to load.</summary>
    public SceneObject? EmptyListLabel { get; init; }

    public IReadOnlyList<LoadGameSaveCard> SaveCards => _saveCards;

    protected override void OnBind()
    {
        var content = SaveCardsScrollRect.Content!.SceneObject;
        foreach (var entry in Model.SavesCollection)
        {
            var card = CardTemplate(content);
            card.Initialize(entry, Model.SelectSaveCommand);
            _saveCards.Add(card);
        }

        // The cards must exist by now: the label, the arrows and the highlight all depend on their
        // count.
        EmptyListLabel?.SetActive(_saveCards.Count == 0);
        RefreshArrows();
        RefreshSelection();
        // Also runs when the same index is published again, which centres that card once more.
        Model.SelectedSaveIndex.Subscribe(_ =>
        {
            RefreshSelection();
            RefreshArrows();
        }).AddTo(Bindings);
        ApplyButton.OnClick.Subscribe(_ => Model.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
        PreviousSaveButton.OnClick.Subscribe(_ => Model.TrySelectPreviousSaveCommand.Execute(Unit.Default)).AddTo(Bindings);
        NextSaveButton.OnClick.Subscribe(_ => Model.TrySelectNextSaveCommand.Execute(Unit.Default)).AddTo(Bindings);
    }

    /// <summary>
    /// Clearing the list matters as much as destroying the cards, or the next bind would append to
    /// dead ones.
    /// </summary>
    protected override void OnUnbind()
    {
        foreach (var card in _saveCards)
            card.SceneObject.Destroy();
        _saveCards.Clear();
    }

    /// <summary>
    /// With three cards, index 0 hides previous, index 2 hides next and index 1 shows both. With
    /// none, 0 &lt; -1 is false and both are hidden.
    /// </summary>
    private void RefreshArrows()
    {
        var index = Model.SelectedSaveIndex.CurrentValue;
        PreviousSaveButton.SceneObject.SetActive(index != 0 && _saveCards.Count > 0);
        NextSaveButton.SceneObject.SetActive(index < _saveCards.Count - 1);
    }

    private void RefreshSelection()
    {
        foreach (var card in _saveCards)
            card.SetEnabled(false);
        // Math.Clamp throws when its maximum is below its minimum, which a count of zero would
        // cause.
        if (_saveCards.Count == 0)
            return;
        var index = Math.Clamp(Model.SelectedSaveIndex.CurrentValue, 0, _saveCards.Count - 1);
        _saveCards[index].SetEnabled(true);
        ScrollRectCentering.CenterOnIndex(index, CenteringDuration);
    }
}
