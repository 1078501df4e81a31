/*
 * Command-line entry of the table import: it reads the arguments, picks operations from
 * ImportOperations.All and hands each to one TableImporter built on the chosen assets folder.
 * Arguments are checked in full before the first operation runs, so a misspelt name changes
 * nothing. The result is an exit code: 0 for success or a listing, 1 for a failed import, 2 for
 * bad arguments. Results go to standard output, warnings and errors to standard error.
 */
namespace Solvane.Tools.Import;

/// <summary>
/// "import [--assets DIR] [OPERATION ...]": copies the tuning tables of assets/tables into the settings assets they
/// fill, all of them or the operations named. Stops at the first table that fails, which leaves its asset as it was.
/// </summary>
public static class ImportTool
{
    public const string ToolName = "import";
    public const string DefaultAssets = "assets";

    public static string Usage =>
        $"  {ToolName} [--assets DIR] [--list] [OPERATION ...]   copy the tables of DIR/{TableImporter.TablesFolder} into the settings assets (default: {DefaultAssets})";

    public static int Run(IReadOnlyList<string> args)
    {
        var assets = DefaultAssets;
        var names = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // The guard needs a value after the option; a trailing "--assets" falls through to
                // the unknown-option case and returns 2.
                case "--assets" when i + 1 < args.Count:
                    assets = args[++i];
                    break;
                // Lists and returns as soon as it is reached, so arguments after it are not
                // checked.
                case "--list":
                    foreach (var operation in ImportOperations.All)
                    {
                        var fields = operation.TargetFields.Count == 0 ? string.Empty : $".{{{string.Join(", ", operation.TargetFields)}}}";
                        Console.WriteLine($"{operation.Name}: {operation.InstallerType.Name}.{operation.SourceField} -> {operation.TargetPath}{fields} ({operation.Target.ToString().ToLowerInvariant()})");
                    }

                    return 0;
                case var flag when flag.StartsWith("--", StringComparison.Ordinal):
                    Console.Error.WriteLine($"Unknown or incomplete option '{flag}'.");
                    Console.Error.WriteLine("usage: Solvane.Tools" + Usage);
                    return 2;
                default:
                    names.Add(args[i]);
                    break;
            }
        }

        // Names are compared exactly, letter case included.
        var unknown = names.Where(n => ImportOperations.All.All(o => o.Name != n)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"Unknown import operation {string.Join(", ", unknown)}; '--list' shows them.");
            return 2;
        }

        var importer = new TableImporter(assets);
        // Filters the full list rather than walking the names: operations run in the order of All
        // whatever order was typed, and a name given twice runs once.
        foreach (var operation in ImportOperations.All.Where(o => names.Count == 0 || names.Contains(o.Name)))
        {
            try
            {
                var changed = importer.Run(operation, warning => Console.Error.WriteLine("warning: " + warning), summary => Console.WriteLine($"{operation.Name}: {summary}"));
                Console.WriteLine($"{operation.Name}: {(changed ? "updated" : "unchanged")} {operation.InstallerType.Name}.{operation.TargetPath}");
            }
            catch (Exception e) when (e is ImportException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{operation.Name} failed: {e.Message}");
                return 1;
            }
        }

        return 0;
    }
}
