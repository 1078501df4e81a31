namespace Solvane.Tools;

/// <summary>The shape of a tool that writes generated files into one folder: "TOOL [FOLDER]".</summary>
public static class FolderTool
{
    /// <summary>Checks the arguments, runs <paramref name="write"/> on the folder and reports an unwritable folder.</summary>
    public static int Run(IReadOnlyList<string> args, string toolName, string defaultFolder, string what, Action<string> write)
    {
        if (args.Count > 1)
        {
            Console.Error.WriteLine($"usage: Solvane.Tools {toolName} [FOLDER]   (default: {defaultFolder})");
            return 2;
        }

        var folder = args.Count == 1 ? args[0] : defaultFolder;
        try
        {
            Directory.CreateDirectory(folder);
            write(folder);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the {what} into '{folder}': {e.Message}");
            return 1;
        }
    }
}
