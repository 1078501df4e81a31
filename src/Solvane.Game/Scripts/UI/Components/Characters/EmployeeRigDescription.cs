using System.Numerics;
using System.Text.Json;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;

namespace Solvane.UI.Components.Characters;

/// <summary>
/// The rig the skin pictures were drawn for, read from "employeeSkinAssets/skinParts.json" beside them: one body per
/// gender, and for each picture name ("head", "hand_left_up" …) the pivot it turns about. The rig templates are built
/// from it, so the bones always meet where the pictures' joints are.
/// </summary>
public sealed class EmployeeRigDescription
{
    public const string FileName = "skinParts.json";

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip };

    private readonly Dictionary<EmployeeGender, EmployeeRigBody> _bodies;
    private readonly Dictionary<string, EmployeeRigPart> _byPicture;

    public EmployeeRigDescription(IReadOnlyDictionary<EmployeeGender, EmployeeRigBody> bodies)
    {
        ArgumentNullException.ThrowIfNull(bodies);
        foreach (var gender in Enum.GetValues<EmployeeGender>())
        {
            if (!bodies.ContainsKey(gender))
                throw new ArgumentException($"The rig has no {gender} body.", nameof(bodies));
        }

        _bodies = new Dictionary<EmployeeGender, EmployeeRigBody>(bodies);
        _byPicture = new Dictionary<string, EmployeeRigPart>(StringComparer.Ordinal);
        foreach (var part in _bodies[EmployeeGender.Male].Parts)
            _byPicture[part.Name] = part;
    }

    public EmployeeRigBody Body(EmployeeGender gender) => _bodies[gender];

    /// <summary>The part a picture of that name belongs to (its size and pivot), or null for a name the rig does not know.</summary>
    public EmployeeRigPart? FindPicture(string pictureName) => _byPicture.GetValueOrDefault(pictureName);

    /// <summary>Reads the description from the skin pictures' folder; a missing or malformed file fails naming it and the entry.</summary>
    public static EmployeeRigDescription Load(string skinAssetsDirectory)
    {
        var path = Path.Combine(skinAssetsDirectory, FileName);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(path), Options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException($"The character rig '{path}' cannot be read: {e.Message}", e);
        }

        using (document)
        {
            try
            {
                var bodies = new Dictionary<EmployeeGender, EmployeeRigBody>();
                foreach (var body in document.RootElement.GetProperty("bodies").EnumerateObject())
                {
                    var gender = Enum.Parse<EmployeeGender>(body.Name);
                    var parts = body.Value.GetProperty("parts").EnumerateArray().Select(ReadPart).ToList();
                    bodies.Add(gender, new EmployeeRigBody(body.Value.GetProperty("groundY").GetSingle(), parts));
                }

                return new EmployeeRigDescription(bodies);
            }
            catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
            {
                throw new InvalidDataException($"The character rig '{path}' is malformed: {e.Message}", e);
            }
        }
    }

    private static EmployeeRigPart ReadPart(JsonElement part)
    {
        var name = part.GetProperty("part").GetString() ?? throw new FormatException("a part has no name");
        var parentName = part.GetProperty("parent").GetString();
        return new EmployeeRigPart(
            name,
            Enum.Parse<EmployeeBoneType>(part.GetProperty("bone").GetString() ?? ""),
            parentName is null ? null : BoneOfPicture(parentName),
            part.GetProperty("width").GetInt32(),
            part.GetProperty("height").GetInt32(),
            Point(part.GetProperty("pivot")),
            part.GetProperty("depth").GetInt32(),
            Point(part.GetProperty("frontOffset")),
            Point(part.GetProperty("backOffset")));
    }

    /// <summary>The bone a picture name draws; the names are the ones the skin baker writes.</summary>
    public static EmployeeBoneType BoneOfPicture(string pictureName) => pictureName switch
    {
        "head" => EmployeeBoneType.Head,
        "body" => EmployeeBoneType.Body,
        "leg_left_up" => EmployeeBoneType.LeftThigh,
        "leg_right_up" => EmployeeBoneType.RightThigh,
        "leg_left_down" => EmployeeBoneType.LeftLeg,
        "leg_right_down" => EmployeeBoneType.RightLeg,
        "hand_left_up" => EmployeeBoneType.LeftShoulder,
        "hand_right_up" => EmployeeBoneType.RightShoulder,
        "hand_left_down" => EmployeeBoneType.LeftArm,
        "hand_right_down" => EmployeeBoneType.RightArm,
        "hand_left_wrist" => EmployeeBoneType.LeftHand,
        "hand_right_wrist" => EmployeeBoneType.RightHand,
        _ => throw new FormatException($"'{pictureName}' is not a body part"),
    };

    private static Vector2 Point(JsonElement pair) => new(pair[0].GetSingle(), pair[1].GetSingle());
}
