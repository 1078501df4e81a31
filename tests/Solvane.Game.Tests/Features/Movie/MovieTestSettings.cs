using System.Text.Json;
using System.Text.Json.Nodes;

namespace Solvane.Game.Tests.Features.Movie;

/// <summary>The shipped movie settings with chosen records replaced.</summary>
public static class MovieTestSettings
{
    public const string Name = "MovieSettingsInstaller";

    /// <param name="records">Record field name → its JSON (null removes the field).</param>
    public static string With(params (string Field, string? Json)[] records)
    {
        var asset = Shipped();
        foreach (var (field, json) in records)
        {
            if (json is null)
                asset.Remove(field);
            else
                asset[field] = JsonNode.Parse(json);
        }

        return asset.ToJsonString();
    }

    /// <summary>The scale rules, as "[ { "Scale": ..., ... } ]", and the older table.</summary>
    public static string Scales(string rules, string oldTable = "null") =>
        With(("ScaleConfig", $$"""{ "UnlockRules": {{rules}}, "_scaleRequiredLevel": {{oldTable}} }"""));

    /// <summary>The shipped settings changed by <paramref name="edit"/>.</summary>
    public static string Edited(Action<JsonObject> edit)
    {
        var asset = Shipped();
        edit(asset);
        return asset.ToJsonString();
    }

    /// <summary>A shipped settings asset, this one unless another installer is named.</summary>
    public static JsonObject Shipped(string installer = Name) =>
        JsonNode.Parse(
            File.ReadAllText(Path.Combine(TestGameHost.GameAssetsDirectory, "settings", installer + ".json")),
            documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
}
