using System.Globalization;

namespace Game.Levels;

/// <summary>Builders of bank paths. Stand-in: only the layered path the question strategies need; the banks add the rest.</summary>
public static class QuestionDefine
{
    public static string GetDynamicQuestionConfig(string? dir, int layer1, int layer2, int layer3) => layer3 > 0
        ? string.Format(CultureInfo.InvariantCulture, "Levels/{0}/game{1}_{2}_{3}", dir, layer1, layer2, layer3)
        : string.Format(CultureInfo.InvariantCulture, "Levels/{0}/game{1}_{2}", dir, layer1, layer2);
}
