/*
 * Turns command-line arguments into one run of the skin baker and an exit code. Run parses the
 * arguments, checks that a window can be opened, then builds a backend and a session whose baker
 * does the work. A saved batch list is loaded into that baker before RunOperation and written back
 * afterwards. Errors that are logged instead of thrown still count, because one CountingLog is
 * handed to the backend, the session and LoadEntries, and its total decides the result.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Solvane.Engine.Raylib;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Tools.Skins;

namespace Solvane.Tools.EmployeeCreator;

/// <summary>
/// "skin-baker": opens the baker's scene in a hidden window and runs one of its operations. "all" (the default)
/// bakes every model into assets/employeeSkinAssets and writes the rig description beside the pictures; "model NAME"
/// bakes one; "list" names the models; "rebuild" makes the batch list afresh. With --entries the batch list is read
/// from that file first and written back after, so entries fixed by hand are kept.
/// </summary>
public static class SkinBakerTool
{
    public const string ToolName = "skin-baker";

    public const string Usage = $"usage: Solvane.Tools {ToolName} [all | model NAME | list | rebuild] [--out FOLDER] [--assets FOLDER] "
        + "[--entries FILE] [--preview FILE [--scale S]]   (default: all into assets/employeeSkinAssets; needs a display)";

    /// <summary>
    /// Shared by LoadEntries and SaveEntries so that a saved file reads back; enums are stored as
    /// names, which keeps the file editable by hand.
    /// </summary>
    private static readonly JsonSerializerOptions EntriesJson = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// Returns 0 on success, 1 when the display, the batch file, the disk or a logged error spoils
    /// the run, and 2 for bad arguments.
    /// </summary>
    public static int Run(IReadOnlyList<string> args)
    {
        var operation = "all";
        string? model = null;
        string? output = null;
        var assets = "assets";
        string? entries = null;
        string? preview = null;
        var scale = 0.5f;
        var operationSeen = false;
        for (var i = 0; i < args.Count; i++)
        {
            // Anything no branch accepts ends in the usage text: an option without its value, a
            // second operation, or a scale outside its range. "--scale 3" parses as a number but
            // fails the upper bound of 2, so it returns 2.
            var arg = args[i];
            if (arg == "--out" && i + 1 < args.Count)
                output = args[++i];
            else if (arg == "--assets" && i + 1 < args.Count)
                assets = args[++i];
            else if (arg == "--entries" && i + 1 < args.Count)
                entries = args[++i];
            else if (arg == "--preview" && i + 1 < args.Count)
                preview = args[++i];
            else if (arg == "--scale" && i + 1 < args.Count && float.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var s) && s is > 0.05f and <= 2f)
                (scale, i) = (s, i + 1);
            else if (!operationSeen && arg is "all" or "list" or "rebuild")
                (operation, operationSeen) = (arg, true);
            else if (!operationSeen && arg == "model" && i + 1 < args.Count)
                (operation, model, operationSeen, i) = (arg, args[i + 1], true, i + 1);
            else
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
        }

        // Resolved after the loop so that --assets counts wherever it stands: "--assets data"
        // alone gives data/employeeSkinAssets, while --out wins over both.
        output ??= Path.Combine(assets, "employeeSkinAssets");
        if (RaylibBackend.FindDisplayProblem() is { } problem)
        {
            Console.Error.WriteLine($"The skin baker renders through a window and none can be opened here: {problem}. Run it under Xvfb.");
            return 1;
        }

        var log = new CountingLog(new EngineLog(Console.Error));
        try
        {
            using var backend = new RaylibBackend(new RaylibWindowOptions
            {
                Title = "Solvane skin baker",
                Width = 320,
                Height = 180,
                Hidden = true,
                TryInitAudio = false,
                AssetsDirectory = Path.GetFullPath(assets),
            }, log);
            // Declared after the backend, so it is disposed first, while the window and textures
            // it uses still exist.
            using var session = new SkinBakerSession(backend, log, output);
            // Leaving here skips SaveEntries, so a batch file that failed to parse is not
            // overwritten.
            if (entries is not null && !LoadEntries(session.Baker, entries, log))
                return 1;

            RunOperation(session, operation, model);
            // A logged error does not throw, so the count is checked here to keep the description
            // from being written beside an incomplete bake.
            if (operation == "all" && log.Errors == 0)
            {
                File.WriteAllText(Path.Combine(output, SkinCatalogWriter.FileName), SkinCatalogWriter.Write());
                Console.WriteLine($"Wrote {SkinCatalogWriter.FileName} into {output}.");
                if (preview is not null)
                {
                    // Composed from the pictures in the output folder, so it has to come after the
                    // bake.
                    File.WriteAllBytes(preview, SkinPreview.Compose((folder, side, part) => BakedPictures.Read(output, folder, side, part), scale).ToPng());
                    Console.WriteLine($"Wrote the preview sheet {preview}.");
                }
            }

            // Reached even when errors were logged; for "rebuild" this is what puts the new list
            // on disk.
            if (entries is not null)
                SaveEntries(session.Baker, entries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"The skin baker stopped: {e.Message}");
            return 1;
        }

        return log.Errors == 0 ? 0 : 1;
    }

    /// <summary>
    /// Only the two rendering cases go through InFrame. Run sets model whenever the operation is
    /// "model", and "all" is what reaches the default case.
    /// </summary>
    private static void RunOperation(SkinBakerSession session, string operation, string? model)
    {
        var baker = session.Baker;
        switch (operation)
        {
            case "list":
                foreach (var name in baker.GetSceneModelNames())
                    Console.WriteLine(name);
                break;
            case "rebuild":
                baker.RebuildBatchRenderEntries();
                break;
            case "model":
                session.InFrame(() => baker.RenderSingleModel(model!));
                break;
            default:
                session.InFrame(baker.RenderAllEmployeeSkins);
                break;
        }
    }

    private static bool LoadEntries(EmployeeSkinPartsCameraRenderer baker, string path, IEngineLog log)
    {
        // A missing file is no error: the baker keeps its list and SaveEntries creates the file at
        // the end.
        if (!File.Exists(path))
            return true;
        List<EmployeeSkinBatchRenderEntry>? loaded;
        try
        {
            loaded = JsonSerializer.Deserialize<List<EmployeeSkinBatchRenderEntry>>(File.ReadAllText(path), EntriesJson);
        }
        catch (JsonException e)
        {
            log.Error($"The batch entries '{path}' cannot be read: {e.Message}");
            return false;
        }

        // Cleared only once parsing has succeeded. A file holding just null gives an empty list,
        // and null items are dropped.
        baker.BatchRenderEntries.Clear();
        baker.BatchRenderEntries.AddRange((loaded ?? []).Where(e => e is not null));
        return true;
    }

    private static void SaveEntries(EmployeeSkinPartsCameraRenderer baker, string path) =>
        File.WriteAllText(path, JsonSerializer.Serialize(baker.BatchRenderEntries, EntriesJson) + "\n");

    /// <summary>Counts the errors that go through it, so the tool's exit code can say whether anything failed.</summary>
    private sealed class CountingLog(IEngineLog inner) : IEngineLog
    {
        public int Errors { get; private set; }

        public void Info(string message) => inner.Info(message);

        public void Warning(string message) => inner.Warning(message);

        public void Error(string message)
        {
            Errors++;
            inner.Error(message);
        }

        public void Exception(Exception exception, string? context = null)
        {
            // Counted separately because the call goes straight to the inner log and never passes
            // through Error above.
            Errors++;
            inner.Exception(exception, context);
        }
    }
}
