using Engine.Assets;
using Game.Core.Log;

namespace Game.Test;

/// <summary>The tester build's settings, in files of their own beside the game's data.</summary>
public static class TesterConfig
{
    /// <summary>A text file holding the tester panel's access code (ten characters: four letters, six digits).</summary>
    public const string AccessCodePath = "Data/TesterAccessCode";

    /// <summary>The shipped access code; null (logged) when the file is missing or empty, and then no code opens the panel.</summary>
    public static string? AccessCode()
    {
        var code = Resources.Load<TextAsset>(AccessCodePath)?.Text.Trim();
        if (code is not { Length: > 0 })
        {
            ILog.Error("the tester settings name no access code; the tester panel stays locked", nameof(TesterConfig));
            return null;
        }
        return code;
    }
}
