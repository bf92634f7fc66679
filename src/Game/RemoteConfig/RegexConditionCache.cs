using System.Text.RegularExpressions;
using Game.Core.Log;

namespace Game.RemoteConfig;

/// <summary>
/// The patterns of the "rm" and "nrm" conditions come from the server and run at start-up and inside a win: each is
/// built once, and a match may take at most <see cref="MatchTimeout"/>. An invalid pattern or a time-out is logged
/// once per pattern and makes both symbols fail.
/// </summary>
internal static class RegexConditionCache
{
    public static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(50);

    private static readonly Dictionary<string, Regex?> _patterns = new(StringComparer.Ordinal);
    private static readonly HashSet<string> _loggedTimeouts = new(StringComparer.Ordinal);

    /// <summary>Whether the pattern is found in the input; null when it could not be told.</summary>
    public static bool? IsMatch(string pattern, string input)
    {
        if (!_patterns.TryGetValue(pattern, out var regex))
        {
            try
            {
                regex = new Regex(pattern, RegexOptions.CultureInvariant, MatchTimeout);
            }
            catch (ArgumentException e)
            {
                ILog.Error("SDKAB condition pattern \"" + pattern + "\" is invalid: " + e.Message + "; rm and nrm fail on it", SDKConfigManager.LogTag);
                regex = null;
            }
            _patterns[pattern] = regex;
        }
        if (regex is null) return null;
        try
        {
            return regex.IsMatch(input);
        }
        catch (RegexMatchTimeoutException)
        {
            if (_loggedTimeouts.Add(pattern))
                ILog.Error("SDKAB condition pattern \"" + pattern + "\" ran past " + MatchTimeout.TotalMilliseconds + " ms; rm and nrm fail on it", SDKConfigManager.LogTag);
            return null;
        }
    }
}
