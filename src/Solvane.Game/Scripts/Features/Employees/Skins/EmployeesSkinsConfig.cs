namespace Solvane.Features.Employees.Skins;

/// <summary>
/// Every skin and wear of the game, the pool that random staff and actors are dressed from, and the looks offered
/// for the player's avatar. Read-only while the game runs; looks taken from it are copied by their users.
/// </summary>
public sealed class EmployeesSkinsConfig
{
    public Dictionary<string, EmployeeSkinConfig>? Skins;
    public Dictionary<string, EmployeeSkinConfig>? Wears;

    /// <summary>The looks random staff and actors are drawn from; the first of a gender is also the avatar's default.</summary>
    public List<EmployeeSkinVariableConfig>? EmployeeSkins;

    public List<string>? PlayerSkins;
    public List<string>? PlayerWears;

    /// <summary>The skin of that id; asking for an id that is not configured is a programming error.</summary>
    public EmployeeSkinConfig GetSkinConfig(string skinId) => Lookup(Skins, skinId, "skin");

    /// <summary>The wear of that id; asking for an id that is not configured is a programming error.</summary>
    public EmployeeSkinConfig GetWearConfig(string wearId) => Lookup(Wears, wearId, "wear");

    /// <summary>The wear, or null for no id or an id that is not configured (the look then has no clothes layer).</summary>
    public EmployeeSkinConfig? TryGetWearConfig(string? wearId)
    {
        if (string.IsNullOrEmpty(wearId) || Wears is null)
            return null;
        return Wears.GetValueOrDefault(wearId);
    }

    /// <summary>The look resolved into its layers; null for no look.</summary>
    public EmployeeSkinLayersConfig? GetVariableSkinLayersConfig(EmployeeSkinVariableConfig? look)
    {
        if (look is null)
            return null;
        return new EmployeeSkinLayersConfig
        {
            Skin = GetSkinConfig(look.SkinId ?? ""),
            Wear = TryGetWearConfig(look.WearId),
        };
    }

    /// <summary>
    /// The pool of random looks of one gender, in list order. An entry naming a skin that is not configured is
    /// skipped here (it is reported once at start, see <see cref="GetLooksWithMissingSkins"/>), so one bad entry
    /// never stops the hiring of staff.
    /// </summary>
    public List<EmployeeSkinVariableConfig> GetEmployeeGenderSkinConfigs(EmployeeGender gender)
    {
        var pool = new List<EmployeeSkinVariableConfig>();
        if (EmployeeSkins is null)
            return pool;
        foreach (var look in EmployeeSkins)
        {
            if (look is null || string.IsNullOrEmpty(look.SkinId))
                continue;
            if (Skins is null || !Skins.TryGetValue(look.SkinId, out var skin))
                continue;
            if (skin.Gender == gender)
                pool.Add(look);
        }

        return pool;
    }

    /// <summary>The avatar skins of one gender that exist, in list order.</summary>
    public List<string> GetPlayerSkinIds(EmployeeGender gender) => FilterIds(PlayerSkins, Skins, gender);

    /// <summary>The avatar clothes of one gender that exist, in list order.</summary>
    public List<string> GetPlayerWearIds(EmployeeGender gender) => FilterIds(PlayerWears, Wears, gender);

    /// <summary>The positions and skin ids of pool entries whose skin is not configured.</summary>
    public List<(int Index, string SkinId)> GetLooksWithMissingSkins()
    {
        var missing = new List<(int, string)>();
        if (EmployeeSkins is null)
            return missing;
        for (var i = 0; i < EmployeeSkins.Count; i++)
        {
            var skinId = EmployeeSkins[i]?.SkinId;
            if (!string.IsNullOrEmpty(skinId) && (Skins is null || !Skins.ContainsKey(skinId)))
                missing.Add((i, skinId));
        }

        return missing;
    }

    private static List<string> FilterIds(List<string>? ids, Dictionary<string, EmployeeSkinConfig>? layers, EmployeeGender gender)
    {
        var result = new List<string>();
        if (ids is null || layers is null)
            return result;
        foreach (var id in ids)
        {
            if (!string.IsNullOrEmpty(id) && layers.TryGetValue(id, out var layer) && layer.Gender == gender)
                result.Add(id);
        }

        return result;
    }

    private static EmployeeSkinConfig Lookup(Dictionary<string, EmployeeSkinConfig>? layers, string id, string kind)
    {
        if (layers is not null && layers.TryGetValue(id, out var layer))
            return layer;
        throw new KeyNotFoundException($"No {kind} '{id}' is configured in the employees' looks.");
    }
}
