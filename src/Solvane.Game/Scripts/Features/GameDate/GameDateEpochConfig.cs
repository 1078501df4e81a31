using Solvane.Engine.Settings;

namespace Solvane.Features.GameDate;

/// <summary>
/// The historical epochs by number, each with its start date. Keys run 1, 2, ..., N without a gap: the lookup walks
/// them in that order, and the per-epoch tables of other features are indexed by them.
/// </summary>
public sealed class GameDateEpochConfig : ISettingsReadCallback
{
    public const int FirstEpoch = 1;

    public Dictionary<int, GameDateModel> Epochs = [];

    /// <summary>The last epoch, counted up from 1, whose start is not after <paramref name="date"/>; 1 before the first start.</summary>
    public int GetEpoch(GameDateModel date)
    {
        ArgumentNullException.ThrowIfNull(date);
        var result = FirstEpoch;
        for (var key = FirstEpoch; key <= Epochs.Count; key++)
        {
            if (!Epochs.TryGetValue(key, out var start) || start is null)
                throw new InvalidOperationException($"The epochs table has no start date for epoch {key}; its keys must run 1..{Epochs.Count}.");
            if (date.TotalWeek < start.TotalWeek)
                break;
            result = key;
        }

        return result;
    }

    /// <summary>Throws <see cref="FormatException"/> naming the first missing key or start date.</summary>
    public void Validate()
    {
        for (var key = FirstEpoch; key <= Epochs.Count; key++)
        {
            if (!Epochs.TryGetValue(key, out var start))
            {
                throw new FormatException(
                    $"epoch keys must run 1..{Epochs.Count} without a gap, but {key} is missing (keys: {string.Join(", ", Epochs.Keys)})");
            }

            if (start is null)
                throw new FormatException($"epoch {key} has no start date");
        }
    }

    void ISettingsReadCallback.OnAfterSettingsRead() => Validate();
}
