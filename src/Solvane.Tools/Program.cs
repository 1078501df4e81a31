/*
 * Picks one developer tool by the first argument and hands it the remaining ones. Main compares
 * that argument with each ToolName in turn, and the first match returns the tool's own result as
 * the process exit code. The usage text and the chain of comparisons are separate lists, so a new
 * tool needs an entry in both.
 */
using Solvane.Tools.Audio;
using Solvane.Tools.Durability;
using Solvane.Tools.EmployeeCreator;
using Solvane.Tools.Icons;
using Solvane.Tools.Illustrations;
using Solvane.Tools.Import;
using Solvane.Tools.Studio;
using Solvane.Tools.Studio.Rooms;

namespace Solvane.Tools;

/// <summary>Developer tools, run as "dotnet run --project src/Solvane.Tools -- TOOL ...".</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The length test must come first, because args[0] would throw on an empty array. The "or"
        // joins two patterns for args[0], so either spelling of the help flag matches.
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            // Both cases print to standard output, but a missing tool name exits with 2 and a
            // request for help with 0.
            Console.WriteLine("usage: Solvane.Tools TOOL [ARGS]");
            Console.WriteLine($"  {DurabilityWriter.ToolName} DATA_DIR   save two stores in a loop (for the durability check)");
            Console.WriteLine($"  {IconSheetTool.ToolName} [FOLDER]   draw the icon sheet and the 9-sliced frames (default: assets/sprites)");
            Console.WriteLine($"  {IllustrationSheetTool.ToolName} [FOLDER]   paint the pictures of the themes, genres, scenario cards, marketing programmes and release channels (default: assets/sprites)");
            Console.WriteLine($"  {SkinBakerTool.ToolName} [all | model NAME | list | rebuild] [--out FOLDER] [--preview FILE]   bake the character skin and wear pictures from their source models (needs a display)");
            Console.WriteLine($"  {SoundEffectsTool.ToolName} [FOLDER]   synthesize the sound effects (default: assets/audio/sfx)");
            Console.WriteLine($"  {MusicTool.ToolName} [FOLDER]   render the music loops (default: assets/audio/music)");
            Console.WriteLine($"  {StudioLevelSheetTool.ToolName} [FOLDER]   paint the studio pictures of the load-game cards (default: assets/sprites)");
            Console.WriteLine($"  {StudioRoomsTool.ToolName} [ASSETS]   paint the offices and shooting stages and write their layout (default: assets)");
            Console.WriteLine(ImportTool.Usage);
            return args.Length == 0 ? 2 : 0;
        }

        // The slice drops the tool name: "NAME a b" passes on a and b, and "NAME" alone passes an
        // empty array.
        if (args[0] == DurabilityWriter.ToolName)
            return DurabilityWriter.Run(args[1..]);

        if (args[0] == IconSheetTool.ToolName)
            return IconSheetTool.Run(args[1..]);

        if (args[0] == IllustrationSheetTool.ToolName)
            return IllustrationSheetTool.Run(args[1..]);

        if (args[0] == SkinBakerTool.ToolName)
            return SkinBakerTool.Run(args[1..]);

        if (args[0] == SoundEffectsTool.ToolName)
            return SoundEffectsTool.Run(args[1..]);

        if (args[0] == MusicTool.ToolName)
            return MusicTool.Run(args[1..]);

        if (args[0] == StudioLevelSheetTool.ToolName)
            return StudioLevelSheetTool.Run(args[1..]);

        if (args[0] == StudioRoomsTool.ToolName)
            return StudioRoomsTool.Run(args[1..]);

        if (args[0] == ImportTool.ToolName)
            return ImportTool.Run(args[1..]);

        // Reached only when no name matched exactly, including case.
        Console.Error.WriteLine($"Unknown tool '{args[0]}'.");
        return 2;
    }
}
