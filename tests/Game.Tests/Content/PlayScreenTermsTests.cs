
/*
 * Takes one term key per case and finds its list of texts in ArtContent.Terms, where the position
 * in the list is the language column. Each column is then checked on its own for being filled and
 * for carrying the placeholders named in the case. An empty placeholder string means the text may
 * hold no opening brace at all, so a key whose text formats a value has to list its placeholders
 * here.
 */
namespace Game.Tests.Content;

/// <summary>Every text the play screen and its windows show has a term in all ten languages, with its placeholders.</summary>
public class PlayScreenTermsTests
{
    [Theory]
    [InlineData("Tips_Highlight", "")]
    [InlineData("Tips_FinalStep", "")]
    [InlineData("Desc_loading", "")]
    [InlineData("Text_Network_Load", "")]
    [InlineData("Text_Network_Off", "")]
    [InlineData("Tips_LockAbove", "")]
    [InlineData("GamePlay_Level", "")]
    [InlineData("GamePlay_Date", "")]
    [InlineData("GamePlay_Score", "")]
    [InlineData("GamePlay_Matches", "")]
    [InlineData("GetItem_FreeShuffle", "")]
    [InlineData("GetItem_FreeHint", "")]
    [InlineData("GetItem_AD", "")]
    [InlineData("GetItem_NoAD", "")]
    [InlineData("Failed_Title", "")]
    [InlineData("Failed_Shuffle", "")]
    [InlineData("Failed_AD", "")]
    [InlineData("Failed_Restart", "")]
    [InlineData("Desc_Useshuffle", "")]
    [InlineData("Desc_Outofshuffle", "")]
    [InlineData("Complete_Score", "")]
    [InlineData("Complete_Evaluate", "{0}")]
    [InlineData("Complete_EvaluateFull", "")]
    [InlineData("Complete_Daily", "")]
    [InlineData("Complete_Continue", "")]
    [InlineData("Complete_Level", "{0}")]
    [InlineData("Complete_Next", "")]
    [InlineData("Text_ReachLevel", "{0}")]
    [InlineData("Complete_TourLevel_1", "{0}{1}")]
    [InlineData("Complete_TourLevel_2", "{0}{1}")]
    [InlineData("Complete_LevelHard", "")]
    [InlineData("Complete_LevelZen", "")]
    [InlineData("Complete_TargetEvaluate_1", "")]
    [InlineData("Complete_TargetEvaluate_2", "")]
    [InlineData("Complete_TargetEvaluate_3", "")]
    [InlineData("Complete_TargetEvaluate_1_Reward", "")]
    [InlineData("Complete_TargetEvaluate_2_Reward", "")]
    [InlineData("Complete_TargetEvaluate_3_Reward", "")]
    [InlineData("Complete_Back", "")]
    [InlineData("InGameHard_Hard", "")]
    [InlineData("InGameHard_SuperHard", "")]
    [InlineData("InGameHard_Zen", "")]
    [InlineData("InGameFC_BestScore", "")]
    [InlineData("InGameFC_TopPlayer", "")]
    [InlineData("InGameFC_PerfectCombo", "")]
    [InlineData("InGameFC_BigVictory", "")]
    [InlineData("StepComplete_Title", "")]
    [InlineData("TaskShow_Unlock", "")]
    [InlineData("TaskShow_Match", "")]
    [InlineData("TaskShow_MatchBack", "")]
    [InlineData("TaskComplete_Title", "")]
    [InlineData("TutorLevel_Step1", "")]
    [InlineData("TutorLevel_Step2", "")]
    [InlineData("TutorLevel_Step3", "")]
    public void WindowText_HasEveryLanguage_WithItsPlaceholders(string key, string placeholders)
    {
        Assert.True(ArtContent.Terms.TryGetValue(key, out var texts), $"no term {key}");
        Assert.Equal(10, texts.Count);
        // The closing brace is the separator, so the split drops it and it is put back: "{0}{1}"
        // gives "{0" and "{1", then "{0}" and "{1}". The empty piece after the last brace is
        // removed, or it would become a lone "}".
        var expected = placeholders.Length == 0 ? [] : placeholders.Split('}', StringSplitOptions.RemoveEmptyEntries).Select(p => p + "}").ToArray();
        for (var column = 0; column < texts.Count; column++)
        {
            Assert.False(string.IsNullOrWhiteSpace(texts[column]), $"{key} column {column} is empty");
            foreach (var p in expected) Assert.Contains(p, texts[column]);
            // Together with the Contains checks this rules out extra or repeated placeholders:
            // "{0} of {0}" has two opening braces where one is expected, and a stray {1} in a
            // single language fails the same way.
            Assert.Equal(expected.Length, texts[column].Count(ch => ch == '{'));
        }
    }
}
