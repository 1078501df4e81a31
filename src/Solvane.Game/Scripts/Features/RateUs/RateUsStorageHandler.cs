/*
 * Exposes the prompt's counters as read-only values and changes them through three methods that
 * each update the record, then serialize it. Members reach the record through Current, which
 * creates a blank one when none is present.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.RateUs;

/// <summary>The prompt's counters; every change is written at once.</summary>
public sealed class RateUsStorageHandler : StorageHandler<RateUsData>
{
    public RateUsStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }

    public bool IsRated => Current.rated;

    public int ShownCount => Current.shownCount;

    public int ReleasesCompleted => Current.releasesCompleted;

    public int ReleasesSinceLastShow => Current.releasesCompleted - Current.releasesCompletedAtLastShow;

    private RateUsData Current
    {
        get
        {
            if (Data is null)
                InitData();
            return Data!;
        }
    }

    public void RegisterCompletedRelease()
    {
        Current.releasesCompleted++;
        SerializeData();
    }

    public void RegisterShown()
    {
        var data = Current;
        // Moves the baseline up to the running total, so ReleasesSinceLastShow restarts at 0: with
        // 15 completed, 15 - 15.
        data.releasesCompletedAtLastShow = data.releasesCompleted;
        data.shownCount++;
        SerializeData();
    }

    public void SetRated()
    {
        Current.rated = true;
        SerializeData();
    }

    protected override void InitData() => Data = new RateUsData();
}
