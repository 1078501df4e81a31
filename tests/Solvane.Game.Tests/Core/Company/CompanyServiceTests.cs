/*
 * Tests how CompanyService ties companies to their save slots: automatic saves that are requested
 * now and written on a later frame, manual saves that are written at once, and loads that switch
 * the current company. Three recording participants take part in the saves and loads, and can be
 * told to throw. The constructor starts the host and then collects save signals and storage
 * failures in lists that the tests read. Time moves only when a test advances the clock or runs
 * frames, so the counts are exact.
 */
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Game.Tests.Core.Saves;

namespace Solvane.Game.Tests.Core.Company;

[Collection(ProcessWideCollection.Name)]
public sealed class CompanyServiceTests : IDisposable
{
    /// <summary>
    /// The participants are registered in this order and the second is the one made to fail, so a
    /// call recorded by the third shows that the work went on past the failure.
    /// </summary>
    private readonly RecordingParticipant _first = new() { Name = "first" };
    private readonly RecordingParticipant _second = new() { Name = "second" };
    private readonly RecordingParticipant _third = new() { Name = "third" };
    private readonly List<StorageFailure> _saveFailures = [];
    private readonly List<StorageFailure> _loadFailures = [];
    private readonly TestGameHost _host;
    private readonly List<Guid> _saveSignals = [];

    public CompanyServiceTests()
    {
        _host = new TestGameHost(extraInstallers: [new ParticipantsInstaller(_first, _second, _third)]);
        _host.App.Start();
        _host.Resolve<StorageEnvironment>().Events.SubscribeSaveFailed(_saveFailures.Add);
        _host.Resolve<StorageEnvironment>().Events.SubscribeLoadFailed(_loadFailures.Add);
        _host.Resolve<SignalBus>().Subscribe<CompanySaveSignal>(s => _saveSignals.Add(s.SaveId));
    }

    private CompanyService Companies => _host.Resolve<CompanyService>();

    private GameSavesStorageHandler Slots => _host.Resolve<GameSavesStorageHandler>();

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// Creating a company gives it an automatic slot but does not make it current. The load does
    /// that, and it also accounts for the "Load" entry at the head of the recorded calls.
    /// </summary>
    private CompanyModel CreateAndLoad(string name)
    {
        var company = Companies.CreateNewCompany(name);
        Companies.Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
        return company;
    }

    [Fact]
    public void Ten_automatic_save_requests_in_a_frame_make_one_save_at_the_next_frame()
    {
        var company = CreateAndLoad("Northlight");

        for (var i = 0; i < 10; i++)
            Companies.AutoSave();
        // Nothing may be saved during the requests themselves; they only leave one pending mark
        // for the next frame.
        Assert.Empty(_saveSignals);
        _host.App.Run(1);
        _host.App.Run(1);

        // The second frame has already run here, so a single signal also shows that the request
        // was cleared after the save.
        Assert.Equal([company.AutoSave!.Value], _saveSignals);
        Assert.Equal(["first.Load", "first.Save"], _first.Calls);
        Assert.Equal(company.AutoSave!.Value, Slots.GetLastSaveId());
    }

    [Fact]
    public void Requests_wait_while_no_company_is_loaded()
    {
        Companies.AutoSave();
        _host.App.Run(3);

        Assert.Empty(_saveSignals);
        // The request is kept and not dropped, so it can still be served once a company is loaded.
        Assert.True(Companies.IsAutoSavePending);
    }

    [Fact]
    public void The_first_manual_save_creates_the_manual_slot_and_the_second_reuses_it()
    {
        CreateAndLoad("Northlight");
        var slotsBefore = Slots.GetSavesCount();
        // Gives the manual save a later time than the automatic slot, so that the check for the
        // last save at the end can tell them apart.
        _host.Clock.Advance(TimeSpan.FromMinutes(1));

        Assert.True(Companies.HardSave());
        var hardSave = Companies.CurrentCompany!.HardSave!.Value;
        Assert.True(Companies.HardSave());

        // One slot more after two saves means that the second wrote over the first, and the two
        // equal signals below confirm it.
        Assert.Equal(slotsBefore + 1, Slots.GetSavesCount());
        Assert.Equal([hardSave, hardSave], _saveSignals);
        // The slot id must reach the stored company list too, not just the current company in
        // memory.
        Assert.Equal(hardSave, _host.Resolve<CompanyStorageHandler>().GetCompanies().Single().HardSave!.Value);
        Assert.Equal(hardSave, Slots.GetLastSaveId());
    }

    [Fact]
    public void Loading_the_manual_slot_makes_its_company_current_and_automatic_saves_go_to_its_automatic_slot()
    {
        var first = CreateAndLoad("First");
        Companies.HardSave();
        var firstHardSave = Companies.CurrentCompany!.HardSave!.Value;
        // Loading a second company first makes sure the next load really has to change the current
        // one.
        CreateAndLoad("Second");

        Companies.Load(firstHardSave, GameLoadSource.LoadScreen);
        _host.Clock.Advance(TimeSpan.FromMinutes(1));
        Companies.AutoSave();
        _host.App.Run(1);

        Assert.Equal("First", Companies.CurrentName.CurrentValue);
        // Though the game came from the manual slot, the automatic save goes to the first
        // company's automatic slot and leaves the player's own save untouched.
        Assert.Equal(first.AutoSave!.Value, _saveSignals[^1]);
        Assert.Equal(first.AutoSave!.Value, Slots.GetLastSaveId());
    }

    [Fact]
    public void A_slot_that_no_company_owns_loads_nothing_and_leaves_the_current_company()
    {
        var company = CreateAndLoad("Northlight");
        // Drops the entry left by CreateAndLoad, so that an empty list below means the refused
        // load reached no participant.
        _first.Calls.Clear();

        Assert.False(Companies.Load(Guid.NewGuid(), GameLoadSource.LoadScreen));

        Assert.Equal(company.Id!.Value, Companies.CurrentCompany!.Id!.Value);
        Assert.Equal("Northlight", Companies.CurrentName.CurrentValue);
        Assert.Empty(_first.Calls);
        Assert.Contains(_host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "Unexpected saveId. No Company matches with ts");

        // Automatic saves go on for the company that stayed loaded.
        Companies.AutoSave();
        _host.App.Run(1);
        Assert.Equal(company.AutoSave!.Value, _saveSignals[^1]);
    }

    [Fact]
    public void A_participant_that_fails_to_load_does_not_stop_the_others()
    {
        _second.ThrowOnLoad = true;
        var loaded = 0;
        _host.Resolve<SignalBus>().Subscribe<GameSaveLoadedSignal>(_ => loaded++);

        CreateAndLoad("Northlight");

        Assert.Equal(["third.Load"], _third.Calls);
        // The loaded signal is still sent once when a participant has failed, so listeners cannot
        // take it as proof that everything was read.
        Assert.Equal(1, loaded);
        Assert.Equal(nameof(RecordingParticipant), Assert.Single(_loadFailures).Storage);
        Assert.Contains(_host.Log.Entries, e => e.Message.StartsWith("Save load error in RecordingParticipant: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_save_saves_the_others_keeps_the_request_and_retries_once_a_second()
    {
        var company = CreateAndLoad("Northlight");
        // Taken before the clock moves, this is the slot's date from its last good write.
        var stamp = Slots.Get(company.AutoSave!.Value)!.Date!.Value;
        _second.ThrowOnSave = true;
        // Without this step a successful save could carry the same date, and the comparisons with
        // the stamp would prove nothing.
        _host.Clock.Advance(TimeSpan.FromMinutes(5));

        Companies.AutoSave();
        _host.App.Run(30);

        // Thirty frames bring only one attempt, so a failed save is not repeated on each frame.
        // The slot's date below also stays as it was, since the save was not complete.
        Assert.Equal(["third.Load", "third.Save"], _third.Calls);
        Assert.Single(_saveFailures);
        Assert.True(Companies.IsAutoSavePending);
        Assert.Equal(stamp, Slots.Get(company.AutoSave.Value)!.Date!.Value);
        // The id of the save in progress is cleared after a failure as well.
        Assert.Equal(Guid.Empty, _host.Resolve<GameSaveService>().SavingSaveId);

        _host.App.Run(60);
        // Sixty more frames bring exactly one further attempt, making two failures, yet the log
        // below holds a single message for both.
        Assert.Equal(2, _saveFailures.Count);
        Assert.Single(_host.Log.Entries, e => e.Message.StartsWith("The automatic save failed", StringComparison.Ordinal));

        // Once the participant recovers, the kept request succeeds without a new call to AutoSave,
        // and the slot finally gets a newer date.
        _second.ThrowOnSave = false;
        _host.App.Run(60);
        Assert.False(Companies.IsAutoSavePending);
        Assert.NotEqual(stamp, Slots.Get(company.AutoSave.Value)!.Date!.Value);
    }
}
