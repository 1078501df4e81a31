namespace Solvane.Features.Movie.Distribution;

/// <summary>One after-release channel: its price per copy, and its strength and start fee in each epoch.</summary>
public sealed class MovieDistributionTypeConfig
{
    /// <summary>Money per copy sold.</summary>
    public int CopyPrice;

    /// <summary>The share of the cinema ticket sales the channel sells, by epoch; 0 where the channel does not exist.</summary>
    public Dictionary<int, float>? StrengthByEpoch = [];

    /// <summary>The fee to start the channel for an indie movie, by epoch.</summary>
    public Dictionary<int, int>? ApplicationCostByEpoch = [];

    public float GetStrength(int epoch) => GetByEpoch(StrengthByEpoch, epoch, 0f);

    public int GetApplicationCost(int epoch) => GetByEpoch(ApplicationCostByEpoch, epoch, 0);

    /// <summary>
    /// The epoch's own value; for an epoch after every configured one, the last epoch's value; otherwise (an epoch
    /// missing between two keys, or before all of them) the default, which makes the channel unavailable.
    /// </summary>
    public static T GetByEpoch<T>(IReadOnlyDictionary<int, T>? valuesByEpoch, int epoch, T defaultValue)
    {
        if (valuesByEpoch is null)
            return defaultValue;
        if (valuesByEpoch.TryGetValue(epoch, out var value))
            return value;
        var last = 0;
        foreach (var key in valuesByEpoch.Keys)
            last = Math.Max(last, key);
        return last >= 1 && last < epoch ? valuesByEpoch[last] : defaultValue;
    }
}
