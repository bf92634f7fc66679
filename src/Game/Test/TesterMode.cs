using Game.State;

namespace Game.Test;

/// <summary>
/// The tester setting of this run. The program's tester option turns it on; the title page takes its debug switch
/// from <see cref="IsOn"/> (off by default) into <see cref="GameManager.IsDebug"/>, which the tester panels read.
/// </summary>
public static class TesterMode
{
    public static bool IsOn { get; set; }

    /// <summary>Turns the setting on and copies it into the game manager, as the title page does at its start.</summary>
    public static void Enable()
    {
        IsOn = true;
        if (GameManager.Instance is { } game) game.IsDebug = true;
    }

    /// <summary>The tester panel opens only with the tester setting on and the tester build's access code, exactly.</summary>
    public static bool IsAccessCode(string? text)
    {
        if (GameManager.Instance is not { IsDebug: true }) return false;
        var code = TesterConfig.AccessCode();
        return !string.IsNullOrEmpty(code) && string.Equals(text, code, StringComparison.Ordinal);
    }
}
