using System.Text.Json;

namespace Game.Levels;

/// <summary>
/// A bank file in its configuration form: <c>{"type": ..., "parameters": ...}</c>. The type picks the subclass
/// that produces the questions; a type nobody knows produces none.
/// </summary>
public class QuestionCreatorData
{
    public const string TypeDescription = "description";
    public const string TypeList = "list";
    public const string TypeBankList = "bank_list";
    public const string TypeMapping = "mapping";

    public string? type { get; set; }
    public object? parameters { get; set; }

    public virtual List<Question> GetAllQuestions(JsonSerializerOptions settings) => new();

    /// <summary>The object of the class its type names, carrying type and parameters; an unknown type stays as it is.</summary>
    public static QuestionCreatorData ResetQuestionBankClass(QuestionCreatorData data)
    {
        QuestionCreatorData? typed = data.type switch
        {
            TypeDescription => new DescriptionQuestionBankData(),
            TypeList => new ListQuestionBankData(),
            TypeBankList => new BankListQuestionBankData(),
            TypeMapping => new MappingQuestionBankData(),
            _ => null,
        };
        if (typed == null) return data;
        typed.type = data.type;
        typed.parameters = data.parameters;
        return typed;
    }

    /// <summary>The parameters as T: already converted, or read from the JSON they arrived as. Throws on a value of the wrong kind.</summary>
    protected T? ConvertParameters<T>(JsonSerializerOptions settings) where T : class => parameters switch
    {
        null => null,
        T typed => typed,
        JsonElement { ValueKind: JsonValueKind.Null } => null,
        JsonElement element => element.Deserialize<T>(settings),
        _ => throw new InvalidCastException("parameters of " + type + " are not " + typeof(T).Name),
    };
}
