using System.Numerics;
using System.Text.Json;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;

namespace Solvane.UI.Screens.CreateCompany;

/// <summary>
/// Where each part picture of a figure sits in the standing pose, front view, read from the skin-part description
/// beside the pictures: per body, each part's size, pivot, offset from its parent's pivot and depth.
/// </summary>
public sealed class StandingFigureLayout
{
    public const string DescriptionPath = "employeeSkinAssets/skinParts.json";

    private readonly Dictionary<EmployeeGender, IReadOnlyList<PartPlacement>> _bodies;

    private StandingFigureLayout(Dictionary<EmployeeGender, IReadOnlyList<PartPlacement>> bodies)
    {
        _bodies = bodies;
    }

    public static StandingFigureLayout Empty { get; } = new([]);

    /// <summary>The parts of the body, back to front; none for a body the description lacks.</summary>
    public IReadOnlyList<PartPlacement> PartsOf(EmployeeGender gender) => _bodies.GetValueOrDefault(gender) ?? [];

    /// <summary>Reads the description; a missing or malformed one gives no parts (the preview stays empty).</summary>
    public static StandingFigureLayout Load(string assetsDirectory)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(assetsDirectory, DescriptionPath)));
            var bodies = new Dictionary<EmployeeGender, IReadOnlyList<PartPlacement>>();
            foreach (var body in document.RootElement.GetProperty("bodies").EnumerateObject())
            {
                if (!Enum.TryParse<EmployeeGender>(body.Name, out var gender))
                    continue;
                var raw = body.Value.GetProperty("parts").EnumerateArray().Select(p => (
                    Name: p.GetProperty("part").GetString()!,
                    Bone: Enum.Parse<EmployeeBoneType>(p.GetProperty("bone").GetString()!),
                    Parent: p.GetProperty("parent").ValueKind == JsonValueKind.String ? p.GetProperty("parent").GetString() : null,
                    Size: new Vector2(p.GetProperty("width").GetSingle(), p.GetProperty("height").GetSingle()),
                    Pivot: Pair(p.GetProperty("pivot")),
                    Offset: Pair(p.GetProperty("frontOffset")),
                    Depth: p.GetProperty("depth").GetInt32())).ToList();
                var byName = raw.ToDictionary(p => p.Name);
                Vector2 PivotOf(string name, int guard) =>
                    guard > raw.Count || byName[name].Parent is not { } parent || !byName.ContainsKey(parent)
                        ? byName[name].Offset
                        : PivotOf(parent, guard + 1) + byName[name].Offset;
                bodies[gender] = raw
                    .Select(p => new PartPlacement(p.Name, p.Bone, PivotOf(p.Name, 0) - p.Pivot, p.Size, p.Depth))
                    .OrderBy(p => p.Depth)
                    .ToList();
            }

            return new StandingFigureLayout(bodies);
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException or ArgumentException or FormatException)
        {
            return Empty;
        }
    }

    private static Vector2 Pair(JsonElement pair) => new(pair[0].GetSingle(), pair[1].GetSingle());

    /// <summary>A part's picture: its top-left corner relative to the body's pivot, in picture pixels, y down.</summary>
    public sealed record PartPlacement(string Name, EmployeeBoneType Bone, Vector2 TopLeft, Vector2 Size, int Depth);
}
