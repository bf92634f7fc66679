/*
 * Loads another bank file by its lower-cased path, parses its question array and picks the listed
 * positions from it. A missing path or an array that does not parse gives an empty list.
 */
using System.Text.Json;
using Game.Core.Log;
using Game.State;

namespace Game.Levels;

/// <summary>"description": chosen positions of another bank file's array, in the listed order.</summary>
public sealed class DescriptionQuestionBankData : QuestionCreatorData
{
    public override List<Question> GetAllQuestions(JsonSerializerOptions settings)
    {
        var description = ConvertParameters<QuestionBankDataDescription>(settings);
        parameters = description;
        if (description?.path == null) return new List<Question>();
        var all = QuestionCreator.ParseQuestionArray(ResourceManager.LoadLevel(description.path.ToLowerInvariant()), settings);
        if (all == null) return new List<Question>();
        var picked = new List<Question>();
        foreach (var position in description.list ?? new List<int>())
        {
            // a negative position is as wrong as one past the end
            if (position < 0 || position >= all.Count)
            {
                QuestionLog.Error(string.Format("下标不正确 {0}", position));
                continue;
            }
            picked.Add(all[position]);
        }
        // When no listed position is valid, the whole bank is returned. With five questions, list
        // 2,9 gives only the third question, while list 9 gives all five.
        return picked.Count > 0 ? picked : all;
    }
}

/// <summary>
/// Positions in the list are zero-based, and a repeated one is picked again.
/// </summary>
public sealed class QuestionBankDataDescription
{
    public string? path { get; set; }
    public List<int>? list { get; set; }
}
