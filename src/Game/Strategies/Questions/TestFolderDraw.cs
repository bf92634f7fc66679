using Game.State;

namespace Game.Strategies.Questions;

/// <summary>The test-folder draw: "default,weight;test,weight,first layer,last layer", drawn from the shared source.</summary>
public static class TestFolderDraw
{
    public static void Parse(string? questionDir, out string defaultDir, out int defaultWeight, out string testDir,
        out int testWeight, out int firstLayer, out int lastLayer)
    {
        var fields = QuestionParams.Cut(questionDir, ';');
        var defaults = QuestionParams.Cut(fields[0], ',');
        defaultDir = defaults[0];
        defaultWeight = QuestionParams.Int(defaults[1]);
        var test = QuestionParams.Cut(fields[1], ',');
        testDir = test[0];
        testWeight = QuestionParams.Int(test[1]);
        firstLayer = QuestionParams.Int(test[2]);
        lastLayer = QuestionParams.Int(test[3]);
    }

    /// <summary>The layer lies in the test range and a draw below both weights is not below the default weight.</summary>
    public static bool IsTest(int layer, int firstLayer, int lastLayer, int defaultWeight, int testWeight) =>
        DrawAtLeast(defaultWeight, testWeight) && layer >= firstLayer && layer <= lastLayer;

    /// <summary>A draw below the sum of the two weights is not below the first.</summary>
    public static bool DrawAtLeast(int defaultWeight, int testWeight) =>
        StateRandom.Range(StateRandom.Global, 0, defaultWeight + testWeight) >= defaultWeight;
}
