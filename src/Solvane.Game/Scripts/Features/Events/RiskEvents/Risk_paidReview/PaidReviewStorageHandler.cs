/*
 * Binds the generic save storage to the paid review's data root and model; loading and saving are
 * inherited.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Events.RiskEvents.Risk_paidReview;

public sealed class PaidReviewStorageHandler : GameSaveStorageHandler<PaidReviewData, PaidReviewModel>
{
    public PaidReviewStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
