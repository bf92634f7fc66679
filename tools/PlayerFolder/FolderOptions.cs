/*
 * Parse reads the command line as name and value pairs, starting from the record's defaults and
 * replacing one property per option with a copy. The data folder is not part of the record and
 * comes back through an out parameter. The first wrong pair ends the parsing with a null result
 * and a reason, which the program prints together with Usage.
 */
namespace PlayerFolder;

/// <summary>
/// What the returning player has done: the level reached (the guide done), the daily days won this month, the daily
/// quests done, the days the game was played on.
/// </summary>
public sealed record FolderOptions(int Level = 57, int DailyDays = 12, int Quests = 2, int LiveDays = 30, int TravelWon = -1,
    DateTime? Now = null)
{
    /// <summary>
    /// The defaults in this text are typed by hand, so a changed default in the record's parameters
    /// has to be changed here too.
    /// </summary>
    public const string Usage = """
        usage: PlayerFolder --data-dir DIR [--level N] [--daily-days K] [--quests Q] [--live-days D]
                            [--travel-won W] [--now yyyy-MM-ddTHH:mm]
          --level N        the level reached, the guide done (default 57)
          --daily-days K   days of the current month won in the daily challenge, from the 1st, never today or later (default 12)
          --quests Q       daily quests done today (default 2)
          --live-days D    days the game was played on, today among them (default 30; the daily features open from day 2)
          --travel-won W   levels of the season in time won, their items collected; the map has not shown the last win yet
          --now T          the calendar starts at local time T (as the game's --now), for the season and days of that time
        The folder gets a ranking turn in progress with the player ranked mid-table.
        """;

    /// <summary>The options and the data folder from the command line; null and a reason for a wrong one.</summary>
    public static FolderOptions? Parse(IReadOnlyList<string> args, out string? dataDir, out string? error)
    {
        // Out parameters need a value on every return path, the early failures included.
        dataDir = null;
        error = null;
        var options = new FolderOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Each option takes a value, so a name in last place is refused before its value is
            // read.
            if (i + 1 >= args.Count)
            {
                error = name + " needs a value";
                return null;
            }
            // Moves the index on to the value, and the loop's own step then reaches the next name.
            // An option given twice keeps its last value.
            var value = args[++i];
            if (name == "--data-dir")
            {
                dataDir = value;
                continue;
            }
            // This and the folder are handled ahead of the number parsing below, which would
            // refuse their text.
            if (name == "--now")
            {
                // The format must match in full: 2030-05-01T09:30 passes, while the same time with
                // seconds or a space for the T is refused.
                if (!DateTime.TryParseExact(value, "yyyy-MM-dd'T'HH:mm", System.Globalization.CultureInfo.InvariantCulture,
                        System.Globalization.DateTimeStyles.None, out var now))
                {
                    error = "--now takes a local time as yyyy-MM-ddTHH:mm, not " + value;
                    return null;
                }
                options = options with { Now = now };
                continue;
            }
            // NumberStyles.None allows digits alone, so a sign or a space fails. A negative count
            // thus never gets through, and the -1 of TravelWon, meaning no travel progress, comes
            // just from leaving the option out.
            if (!int.TryParse(value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n))
            {
                error = name + " takes a whole number, not " + value;
                return null;
            }
            switch (name)
            {
                case "--level" when n >= 1:
                    options = options with { Level = n };
                    break;
                // Zero passes, and 31 is only the longest month; the days actually won are cut to
                // those already past when the options are applied.
                case "--daily-days" when n <= 31:
                    options = options with { DailyDays = n };
                    break;
                case "--quests":
                    options = options with { Quests = n };
                    break;
                case "--live-days" when n >= 1:
                    options = options with { LiveDays = n };
                    break;
                case "--travel-won":
                    options = options with { TravelWon = n };
                    break;
                // A known name whose guard fails, such as --level 0, also lands here, hence the
                // two reasons in one message.
                default:
                    error = "unknown option or value out of range: " + name + " " + value;
                    return null;
            }
        }
        // Checked after the loop because the folder may stand anywhere among the options; an empty
        // command line ends here as well.
        if (dataDir is null) error = "--data-dir is needed";
        return error is null ? options : null;
    }
}
