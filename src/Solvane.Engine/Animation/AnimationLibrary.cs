/*
 * Turns JSON text into clip sets that are looked up by name. Load reads the file and hands its
 * text to Parse, which works in two passes: the first builds the clips that have keys and notes
 * the mirrors, the second derives each mirror from its finished source clip. The clips are then
 * grouped into sets in file order. ReadClip and the small Read helpers validate each value and
 * raise InvalidDataException with the place they were given, so a bad entry stops the whole load
 * and no partial library is returned.
 */
using System.Numerics;
using System.Text.Json;

namespace Solvane.Engine.Animation;

/// <summary>
/// Clip sets read from one JSON file of keyframes. The file holds <c>"sets"</c>, each a list of clips; a clip is
/// <c>{ "name", "length", "loop" (default true), "keys": [ { "bone", "time", "position": [x, y], "rotation",
/// "scale": [x, y] } ] }</c>, where a key's missing pose values are the rest pose, or <c>{ "name", "mirrorOf":
/// "set/clip" }</c> for the mirror image of a clip written out in full. A bad file fails naming the file, the clip and
/// the key.
/// </summary>
public sealed class AnimationLibrary
{
    /// <summary>
    /// Strict parsing would reject both comments and trailing commas; with these options a file may
    /// contain them.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, AnimationClipSet> _sets;

    public AnimationLibrary(IEnumerable<AnimationClipSet> sets)
    {
        ArgumentNullException.ThrowIfNull(sets);
        // Throws on a repeated set name. Parse cannot trigger this, because it groups its clips by
        // set first.
        _sets = sets.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public IReadOnlyCollection<AnimationClipSet> Sets => _sets.Values;

    /// <summary>The set of that name; asking for one the file does not have is a programming error.</summary>
    public AnimationClipSet this[string setName] => _sets.TryGetValue(setName, out var set)
        ? set
        : throw new KeyNotFoundException($"No animation clip set '{setName}' is loaded.");

    /// <summary>
    /// Returns null for an unknown set, where the indexer throws.
    /// </summary>
    public AnimationClipSet? Find(string setName) => _sets.GetValueOrDefault(setName);

    public static AnimationLibrary Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Read failures take the same exception type as bad content, so a caller has one type
            // to catch; the cause stays as the inner exception.
            throw new InvalidDataException($"Animation file '{path}' cannot be read: {e.Message}", e);
        }

        return Parse(text, path);
    }

    /// <param name="source">Names the text in error messages (usually its file).</param>
    public static AnimationLibrary Parse(string json, string source)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Animation file '{source}' is not valid JSON: {e.Message}", e);
        }

        using (document)
        {
            if (!document.RootElement.TryGetProperty("sets", out var sets) || sets.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"Animation file '{source}' has no \"sets\" object.");

            // Keyed "set/clip", the same form a "mirrorOf" value uses, so that value can be looked
            // up directly.
            var written = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
            var mirrors = new List<(string Set, string Name, string Of)>();
            var order = new List<(string Set, string Name)>();
            foreach (var set in sets.EnumerateObject())
            {
                if (set.Value.ValueKind != JsonValueKind.Array)
                    throw new InvalidDataException($"Animation file '{source}': set '{set.Name}' is not a list of clips.");
                foreach (var clip in set.Value.EnumerateArray())
                {
                    var name = ReadString(clip, "name", source, $"a clip of set '{set.Name}'");
                    var where = $"clip '{set.Name}/{name}'";
                    // Covers written and mirrored clips alike, and also a set name that occurs
                    // twice in the JSON, since both occurrences are enumerated. The same clip name
                    // in two different sets is fine.
                    if (order.Contains((set.Name, name)))
                        throw new InvalidDataException($"Animation file '{source}': {where} is written twice.");
                    order.Add((set.Name, name));
                    if (clip.TryGetProperty("mirrorOf", out var of))
                    {
                        if (of.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(of.GetString()))
                            throw new InvalidDataException($"Animation file '{source}': {where} has a \"mirrorOf\" that is not a clip name.");
                        // Resolved only after all sets are read, so a mirror may name a clip that
                        // comes later in the file or in another set.
                        mirrors.Add((set.Name, name, of.GetString()!));
                    }
                    else
                    {
                        written.Add($"{set.Name}/{name}", ReadClip(clip, name, source, where));
                    }
                }
            }

            // Mirrors are added to this copy but looked up in the untouched dictionary. A mirror
            // of a mirror therefore fails whatever the order in the file.
            var clips = new Dictionary<string, AnimationClip>(written, StringComparer.Ordinal);
            foreach (var (set, name, of) in mirrors)
            {
                if (!written.TryGetValue(of, out var original))
                    throw new InvalidDataException($"Animation file '{source}': clip '{set}/{name}' mirrors '{of}', which is not a clip written out in the file.");
                clips.Add($"{set}/{name}", original.Mirrored(name));
            }

            // Grouping keeps the order of first appearance. A set with an empty list left nothing
            // in the order list, so it does not appear in the library.
            return new AnimationLibrary(order
                .GroupBy(c => c.Set, StringComparer.Ordinal)
                .Select(g => new AnimationClipSet(g.Key, g.Select(c => clips[$"{c.Set}/{c.Name}"]))));
        }
    }

    private static AnimationClip ReadClip(JsonElement clip, string name, string source, string where)
    {
        var length = ReadFloat(clip, "length", source, where);
        if (!(length > 0f))
            throw new InvalidDataException($"Animation file '{source}': {where} needs a positive \"length\".");
        // Only a literal false turns looping off; a missing value, null or 0 leaves it on.
        var loop = !clip.TryGetProperty("loop", out var loopValue) || loopValue.ValueKind != JsonValueKind.False;
        if (!clip.TryGetProperty("keys", out var keys) || keys.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException($"Animation file '{source}': {where} has no \"keys\" list.");

        var byBone = new Dictionary<string, List<AnimationKeyframe>>(StringComparer.Ordinal);
        var index = 0;
        foreach (var key in keys.EnumerateArray())
        {
            var at = $"{where} key {index}";
            var bone = ReadString(key, "bone", source, at);
            var time = ReadFloat(key, "time", source, at);
            // Both ends are allowed: with a length of 1.2, keys at 0 and 1.2 pass and one at 1.3
            // fails.
            if (time < 0f || time > length)
                throw new InvalidDataException($"Animation file '{source}': {at} has the time {time}, outside the clip's 0..{length} s.");
            // Only an absent field falls back to the rest pose. One that is present but malformed,
            // even null, throws in its reader.
            var frame = new AnimationKeyframe(
                time,
                key.TryGetProperty("position", out _) ? ReadVector(key, "position", source, at) : Vector2.Zero,
                key.TryGetProperty("rotation", out _) ? ReadFloat(key, "rotation", source, at) : 0f,
                key.TryGetProperty("scale", out _) ? ReadVector(key, "scale", source, at) : Vector2.One);
            if (!byBone.TryGetValue(bone, out var list))
                byBone.Add(bone, list = []);
            // Times must be unique within a bone, though different bones may share one. Keys are
            // kept in file order here, not sorted.
            if (list.Exists(k => k.Time == time))
                throw new InvalidDataException($"Animation file '{source}': {at} repeats the time {time} for bone '{bone}'.");
            list.Add(frame);
            index++;
        }

        // An empty "keys" list gives a clip without tracks.
        return new AnimationClip(name, length, loop, byBone.Select(b => new AnimationTrack(b.Key, b.Value)));
    }

    private static string ReadString(JsonElement element, string field, string source, string where)
    {
        // TryGetProperty throws on anything but an object, so the kind is tested first. Clips and
        // keys both have their text field read before the others, which lets the later lookups
        // rely on having an object.
        if (element.ValueKind == JsonValueKind.Object && element.TryGetProperty(field, out var value)
            && value.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(value.GetString()))
            return value.GetString()!;
        throw new InvalidDataException($"Animation file '{source}': {where} needs a \"{field}\" text.");
    }

    private static float ReadFloat(JsonElement element, string field, string source, string where)
    {
        // A number too large for a float, such as 1e40, can come back as infinity, which the
        // finite test turns into the same error.
        if (element.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.Number
            && value.TryGetSingle(out var number) && float.IsFinite(number))
            return number;
        throw new InvalidDataException($"Animation file '{source}': {where} needs a number \"{field}\".");
    }

    private static Vector2 ReadVector(JsonElement element, string field, string source, string where)
    {
        // GetProperty throws when the field is missing, so callers check that it exists first.
        var value = element.GetProperty(field);
        if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2
            && value[0].ValueKind == JsonValueKind.Number && value[1].ValueKind == JsonValueKind.Number)
        {
            var x = value[0].GetSingle();
            var y = value[1].GetSingle();
            if (float.IsFinite(x) && float.IsFinite(y))
                return new Vector2(x, y);
        }

        throw new InvalidDataException($"Animation file '{source}': {where} needs \"{field}\" as two numbers [x, y].");
    }
}
