/*
 * Flattens a list of nested banks into one question list, asking each bank for its own questions
 * in turn.
 */
using System.Text.Json;

namespace Game.Levels;

/// <summary>"bank_list": the questions of each element bank, in order.</summary>
public sealed class BankListQuestionBankData : QuestionCreatorData
{
    public override List<Question> GetAllQuestions(JsonSerializerOptions settings)
    {
        var banks = ConvertParameters<List<QuestionCreatorData>>(settings);
        if (banks == null) return new List<Question>();
        // Entries are swapped in place for what ResetQuestionBankClass returns; null entries keep
        // their slot and add no questions.
        for (var i = 0; i < banks.Count; i++)
            if (banks[i] != null) banks[i] = ResetQuestionBankClass(banks[i]);
        parameters = banks;
        var all = new List<Question>();
        foreach (var bank in banks)
            if (bank != null) all.AddRange(bank.GetAllQuestions(settings));
        return all;
    }
}
