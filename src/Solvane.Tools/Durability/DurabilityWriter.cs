using System.Globalization;
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Engine.Runtime;
using Solvane.Utils;

namespace Solvane.Tools.Durability;

/// <summary>
/// Saves two stores in an endless loop and prints a sequence number after each completed pair of writes. A
/// durability check kills it at random moments and then checks that every file still loads and holds at least
/// the last number printed.
/// </summary>
public static class DurabilityWriter
{
    public const string ToolName = "durability-writer";
    public const string CompanyName = "Durability";

    /// <summary>The slot's time stamp carries the sequence number, as seconds after this moment.</summary>
    public static readonly DateTime Epoch = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public static readonly Guid CompanyId = new("7d1c2f0a-4b5e-4c39-9a51-0b6f3f1e2d44");
    public static readonly Guid SlotId = new("0f9e8d7c-6b5a-4938-8271-605f4e3d2c1b");

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count != 1)
        {
            Console.Error.WriteLine($"usage: Solvane.Tools {ToolName} DATA_DIR");
            return 2;
        }

        var log = new EngineLog(Console.Error);
        var storage = new StorageEnvironment(new EngineEnvironment(args[0], args[0], isBatchMode: true), log, new SystemClock());
        var companies = new CompanyStorageHandler(SaveFiles.Companies, storage);
        var saves = new GameSavesStorageHandler(SaveFiles.GameSaves, storage);
        companies.Initialize();
        saves.Initialize();
        // The sequence goes on from what the files hold, so a file that went back would show it.
        var slot = new SerializedGuid(SlotId);
        var company = companies.GetCompany(CompanyId) ?? new CompanyModel { Id = new SerializedGuid(CompanyId), AutoSave = slot };
        var first = long.TryParse(company.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var previous) ? previous + 1 : 1;
        for (var n = first; ; n++)
        {
            company.Name = n.ToString(CultureInfo.InvariantCulture);
            companies.SaveCompany(company);
            saves.AddNewSave(new GameSaveModel { Id = slot, Date = new SerializedDateTime(Epoch.AddSeconds(n)) });
            Console.Out.WriteLine(n);
            Console.Out.Flush();
        }
    }
}
