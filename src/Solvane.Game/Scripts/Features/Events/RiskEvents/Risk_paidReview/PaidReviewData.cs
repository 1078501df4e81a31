/*
 * Wraps the stored paid review models in one collection, which the generic save storage reaches
 * through an explicitly implemented property.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Events.RiskEvents.Risk_paidReview;

/// <summary>The root of "paidReview.dat".</summary>
public sealed class PaidReviewData : IGameSaveData<PaidReviewModel>
{
    public GameSaveCollection<PaidReviewModel>? Events;

    GameSaveCollection<PaidReviewModel>? IGameSaveData<PaidReviewModel>.Collection
    {
        get => Events;
        set => Events = value;
    }
}
