namespace Solvane.Game.Tests.WholeGame;

/// <summary>What one whole-game run did and what it cost.</summary>
public sealed record WholeGameReport(
    int Seed,
    int FirstWeek,
    int LastWeek,
    bool Ended,
    int Movies,
    int Reloads,
    int EventsAnswered,
    int Researches,
    int Studies,
    int Hires,
    int LevelUps,
    int Saves,
    long Money,
    int Fans,
    int StudioLevel,
    string Scales,
    int MaxMovieRevenue,
    int MaxMovieViewers,
    TimeSpan Elapsed,
    long PeakWorkingSet,
    long AllocatedBytes)
{
    /// <summary>A calendar week lasts two seconds of play at the game's only speed.</summary>
    public const double RealSecondsPerWeek = 2.0;

    public int Weeks => LastWeek - FirstWeek;

    public double SimulatedYears => Weeks / 48.0;

    public double YearsPerSecond => SimulatedYears / Elapsed.TotalSeconds;

    /// <summary>How many times faster than play at normal speed the run went.</summary>
    public double TimesRealTime => Weeks * RealSecondsPerWeek / Elapsed.TotalSeconds;

    public override string ToString() =>
        $"seed {Seed}: {Weeks} weeks ({SimulatedYears:0.0} years{(Ended ? ", to game_ended" : "")}) in {Elapsed.TotalSeconds:0.0} s = " +
        $"{YearsPerSecond:0.00} years/s, {TimesRealTime:0}x real time; {Movies} movies, {Reloads} reloads, {EventsAnswered} events, " +
        $"{Researches} researches, {Studies} studies, {Hires} hires, {LevelUps} level-ups, {Saves} saves; at the end {Money} money, {Fans} fans, studio level {StudioLevel}, movies by scale {Scales}, best movie revenue {MaxMovieRevenue} and viewers {MaxMovieViewers}; peak working set {PeakWorkingSet / (1024 * 1024)} MiB";
}
