using Solvane.Core.Storage;
using Solvane.Engine.Runtime;
using Solvane.Utils;

namespace Solvane.Features.Movie;

/// <summary>
/// A new company's unlocked ids: the catalogue, from which entries at random positions are taken out until the
/// number it keeps is left, so every subset is equally likely and the kept ones stay in catalogue order. Whatever
/// list the configured initial model held is replaced; its other fields stay.
/// </summary>
public abstract class UnlockedMovieIdsCreator<TModel> : CompanyParticipantCreator<TModel>
    where TModel : class, IUnlockedMovieIdsModel
{
    private readonly Func<List<string>?> _catalogue;
    private readonly int _keep;
    private readonly IRandomSource _random;

    protected UnlockedMovieIdsCreator(CompanyParticipantInitialConfig<TModel> initialConfig, Func<List<string>?> catalogue, int keep, IRandomSource random)
        : base(initialConfig)
    {
        _catalogue = catalogue;
        _keep = keep;
        _random = random;
    }

    public override TModel Create()
    {
        var model = base.Create();
        var ids = DeepCloneUtility.DeepClone(_catalogue()) ?? [];
        while (ids.Count > _keep)
            ids.RemoveAt(_random.Range(0, ids.Count));
        model.Ids = ids;
        return model;
    }
}
