using R3;

namespace Solvane.Core.Storage;

/// <summary>
/// The current model of a save participant in its standard shape: the slot's stored copy or a new company's, held
/// in an observable that announces every load and every <see cref="Announce"/>, also when the value is the same
/// object or equal to the last one. Services change the model in place and then announce it.
/// </summary>
public sealed class SaveParticipantModel<TModel> : IDisposable
    where TModel : class
{
    private readonly ReactiveProperty<TModel?> _current = new(null);
    private readonly IGameSaveStore<TModel> _store;
    private readonly CompanyParticipantCreator<TModel> _creator;

    public SaveParticipantModel(IGameSaveStore<TModel> store, CompanyParticipantCreator<TModel> creator)
    {
        _store = store;
        _creator = creator;
    }

    /// <summary>The loaded company's model; none until the first load.</summary>
    public ReadOnlyReactiveProperty<TModel?> Current => _current;

    public TModel? Value => _current.Value;

    /// <summary>A copy of the slot's stored model, or of a new company's.</summary>
    public TModel Get(Guid saveId) => _store.Get(saveId) ?? _creator.Create();

    public void Load(Guid saveId) => _current.OnNext(Get(saveId));

    /// <summary>Stores the current model under the slot; with nothing loaded there is nothing to store.</summary>
    public void Save(Guid saveId)
    {
        if (_current.Value is { } model)
            _store.Save(saveId, model);
    }

    /// <summary>Tells the observers again, with the same object, after it was changed in place.</summary>
    public void Announce() => _current.OnNext(_current.Value);

    public void Dispose() => _current.Dispose();
}
