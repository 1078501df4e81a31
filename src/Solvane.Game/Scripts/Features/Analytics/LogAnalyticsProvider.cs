/*
 * Prints analytics calls as readable lines in the engine log and adds a warning for each naming or
 * size rule they break. Track and SetUserProperty validate first and log afterwards, so the
 * warnings stand above the line they concern and a bad name is still printed in full. ValidateName
 * holds the checks common to events, parameters and user properties, and callers pass the limit
 * and a description for the message. The batch-mode flag is read once in the constructor and
 * silences the provider's output.
 */
using System.Globalization;
using System.Text;
using R3;
using Solvane.Engine.Runtime;

namespace Solvane.Features.Analytics;

/// <summary>
/// A development provider, chosen with "--analytics-log": writes every event to the engine's log and warns about
/// names and sizes that break the analytics naming rules and limits. It never refuses anything.
/// </summary>
public sealed class LogAnalyticsProvider : IAnalyticsProvider, IDisposable
{
    /// <summary>
    /// The limits are inclusive, since the checks use "greater than": an event name of 40
    /// characters passes and one of 41 is warned about.
    /// </summary>
    public const int MaxEventNameLength = 40;
    public const int MaxParameterNameLength = 40;
    public const int MaxParameterStringLength = 100;
    public const int MaxParametersPerEvent = 25;
    public const int MaxUserPropertyNameLength = 24;
    public const int MaxUserPropertyValueLength = 36;

    public static readonly IReadOnlyList<string> ReservedPrefixes = ["solvane_", "google_", "ga_"];

    /// <summary>
    /// Matching is by exact case: "error" is found here, while "Error" is not and is reported only
    /// by the snake_case check.
    /// </summary>
    public static readonly IReadOnlySet<string> ReservedEventNames = new HashSet<string>(StringComparer.Ordinal)
    {
        "ad_activeview", "ad_click", "ad_exposure", "ad_query", "ad_reward", "adunit_exposure", "app_background",
        "app_clear_data", "app_exception", "app_remove", "app_store_refund", "app_store_subscription_cancel",
        "app_store_subscription_convert", "app_store_subscription_renew", "app_update", "app_upgrade",
        "dynamic_link_app_open", "dynamic_link_app_update", "dynamic_link_first_open", "error", "first_open",
        "first_visit", "in_app_purchase", "notification_dismiss", "notification_foreground", "notification_open",
        "notification_receive", "os_update", "session_start", "session_start_with_rollout", "user_engagement",
    };

    private readonly IEngineLog _log;
    private readonly bool _isBatchMode;
    /// <summary>
    /// True from construction on, so a caller that waits for readiness can send at once.
    /// </summary>
    private readonly ReactiveProperty<bool> _isReady = new(true);

    public LogAnalyticsProvider(IEngineLog log, EngineEnvironment environment)
    {
        _log = log;
        _isBatchMode = environment.IsBatchMode;
    }

    public ReadOnlyReactiveProperty<bool> IsReady => _isReady;

    public void Track(string eventName, IReadOnlyList<(string Key, object? Value)>? parameters)
    {
        if (_isBatchMode)
            return;
        ValidateName(_log, eventName, MaxEventNameLength, $"event '{eventName}'");
        if (ReservedEventNames.Contains(eventName))
            _log.Warning($"[Analytics] event '{eventName}': the name is reserved by the analytics service and will be dropped on the device");
        var line = new StringBuilder("[Analytics] ").Append(eventName);
        if (parameters is { Count: > 0 })
        {
            if (parameters.Count > MaxParametersPerEvent)
            {
                Warn(_log, "[Analytics] event '{0}': {1} parameters, limit is {2}", eventName, parameters.Count, MaxParametersPerEvent);
            }

            line.Append(" {");
            for (var i = 0; i < parameters.Count; i++)
            {
                var (key, value) = parameters[i];
                ValidateName(_log, key, MaxParameterNameLength, $"parameter '{key}' of '{eventName}'");
                // Only strings are measured, and the pattern binds text only when it has more than
                // 100 characters; numbers and null go straight to the line.
                if (value is string { Length: > MaxParameterStringLength } text)
                {
                    Warn(_log, "[Analytics] parameter '{0}' of '{1}': string of {2} chars, limit is {3}", key, eventName, text.Length, MaxParameterStringLength);
                }

                if (i > 0)
                    line.Append(", ");
                // The invariant culture keeps 1.5 as "1.5" on a machine with a decimal comma. An
                // event app_open with launch_type "cold" and has_saves true ends up as
                // "[Analytics] app_open {launch_type=cold, has_saves=True}".
                line.Append(key).Append('=').Append(value is null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture));
            }

            line.Append('}');
        }

        _log.Info(line.ToString());
    }

    public void SetUserProperty(string name, string? value)
    {
        if (_isBatchMode)
            return;
        ValidateName(_log, name, MaxUserPropertyNameLength, $"user property '{name}'");
        // A null value is logged as the word null, so the length check below needs no null case of
        // its own.
        var text = value ?? "null";
        if (text.Length > MaxUserPropertyValueLength)
        {
            Warn(_log, "[Analytics] user property '{0}': value of {1} chars, limit is {2}", name, text.Length, MaxUserPropertyValueLength);
        }

        _log.Info($"[Analytics] user property {name}={text}");
    }

    public void SetCollectionEnabled(bool enabled)
    {
        if (_isBatchMode)
            return;
        _log.Info("[Analytics] collection " + (enabled ? "enabled" : "disabled"));
    }

    public void Dispose() => _isReady.Dispose();

    /// <summary>Warns about an empty, too long, not snake_case or reserved-prefix name; each check on its own.</summary>
    public static void ValidateName(IEngineLog log, string? name, int maxLength, string what)
    {
        // Returns early because the later checks need at least one character, and an empty name
        // would otherwise draw a second warning from the snake_case check.
        if (string.IsNullOrEmpty(name))
        {
            log.Warning("[Analytics] " + what + ": empty name");
            return;
        }

        if (name.Length > maxLength)
            Warn(log, "[Analytics] {0}: name of {1} chars, limit is {2}", what, name.Length, maxLength);
        if (!IsSnakeCase(name))
            log.Warning("[Analytics] " + what + ": name must be snake_case (a-z, 0-9, _) and start with a letter");
        // Runs even after an earlier warning, so one name can collect several: "ga_Open" is
        // reported for its capital letter and again for its prefix.
        foreach (var prefix in ReservedPrefixes)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
                log.Warning("[Analytics] " + what + ": prefix '" + prefix + "' is reserved by the analytics service");
        }
    }

    /// <summary>
    /// "year_2000" passes; "2nd_movie" and "_year" fail on the first character, and "maxYear" fails
    /// in the loop at "Y". Null and empty give false, and letters outside a-z, such as "é", are
    /// refused.
    /// </summary>
    public static bool IsSnakeCase(string? name)
    {
        if (string.IsNullOrEmpty(name) || name[0] is < 'a' or > 'z')
            return false;
        foreach (var c in name)
        {
            if (c is not (>= 'a' and <= 'z') and not (>= '0' and <= '9') and not '_')
                return false;
        }

        return true;
    }

    /// <summary>
    /// Names and descriptions must come in as arguments, never inside the format: a brace in a name
    /// would otherwise be read as a placeholder and could make Format throw.
    /// </summary>
    private static void Warn(IEngineLog log, string format, params object?[] arguments) =>
        log.Warning(string.Format(CultureInfo.InvariantCulture, format, arguments));
}
