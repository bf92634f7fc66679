using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Board.Utils;
using Game.Core.IO;
using Game.Core.Log;
using Game.State;
using Engine.Assets;

namespace Game.Levels;

/// <summary>
/// One question bank: reads its level file and hands out questions from a window of at most the record count,
/// keeping a current index where its subclass says. In order, an index past the end of the file goes back to
/// its middle; in random mode each question is a uniform draw from the file.
/// </summary>
public abstract class QuestionCreator : IQuestionCreator
{
    public const int RecordCount = 100;

    /// <summary>Names in bank paths of files stored without scrambling.</summary>
    public static readonly IReadOnlyList<string> UnEncryptList =
    [
        "special_level_game_2", "special_level_game_3", "special_level_game_4",
        "special_level_game_5", "special_level_game_7", "special_level_game_9",
    ];

    public static readonly JsonSerializerOptions JsonSettings = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        TypeInfoResolver = JsonMetadata.Resolve(GameRecordJson.Default),
    };

    /// <summary>Bank path of the last question handed out.</summary>
    public static string? QuestionPath { get; set; }

    protected readonly StoreDataControl StoreData;
    protected readonly List<Question> _questions;
    protected readonly string _path;
    protected readonly int _recordCount;
    protected readonly string _layerStr;
    protected int _randomIndex;
    protected bool _isInit;
    private readonly Func<string?, List<Question>?> _parse;
    private readonly Func<Random> _random;
    // A bank without questions is reported once, not at every level that asks it.
    private bool _reportedNoQuestion;

    public bool IsRandom { get; protected set; }
    public int StartIndex { get; protected set; }

    protected QuestionCreator(StoreDataControl storeData, string path, int recordCount, string layerStr, bool isRandom, Func<Random> random)
        : this(storeData, path, recordCount, layerStr, isRandom, text => ParseQuestionConfig(text, JsonSettings), random)
    {
    }

    protected QuestionCreator(StoreDataControl storeData, string path, string layerStr, bool isRandom,
        Func<string?, List<Question>?> parse, Random random)
        : this(storeData, path, RecordCount, layerStr, isRandom, parse, () => random)
    {
    }

    private QuestionCreator(StoreDataControl storeData, string path, int recordCount, string layerStr, bool isRandom,
        Func<string?, List<Question>?> parse, Func<Random> random)
    {
        StoreData = storeData;
        _path = path;
        _recordCount = Math.Max(recordCount, 1);
        _questions = new List<Question>(_recordCount);
        _layerStr = layerStr;
        IsRandom = isRandom;
        _parse = parse;
        _random = random;
    }

    public string GetPath() => _path;

    public List<Question> GetQuestionList() => _questions;

    protected virtual bool IsNeedUpdateIndex() => true;

    protected abstract int GetQuestionStoreIndex();

    protected abstract void SetQuestionStoreIndex(int index);

    protected virtual List<Question> FilterQuestionList(List<Question> list) => list;

    protected virtual bool IsEncrypt(string path)
    {
        foreach (var part in UnEncryptList)
            if (path.Contains(part, StringComparison.Ordinal)) return false;
        return true;
    }

    public bool IsNeedUpdate(int index) => index < StartIndex || index >= StartIndex + _questions.Count;

    /// <summary>Marks the bank in use and loads its window at once.</summary>
    public void Init()
    {
        _isInit = true;
        ReloadQuestion();
    }

    public void ReloadQuestion()
    {
        var index = GetQuestionIndex();
        LoadQuestionList(ref index, IsRandom);
        SetQuestionIndex(index);
    }

    public void SetRandom(bool isRandom)
    {
        if (IsRandom == isRandom) return;
        IsRandom = isRandom;
        ReloadQuestion();
    }

    public int GetQuestionIndex() => IsRandom ? _randomIndex : GetQuestionStoreIndex();

    public void SetQuestionIndex(int index)
    {
        if (IsRandom) _randomIndex = index;
        else SetQuestionStoreIndex(index);
    }

    /// <summary>The question at the index (negative: the current one), stamped; null when the bank has none.</summary>
    public virtual Question? GetQuestion(int index)
    {
        if (index < 0) index = GetQuestionIndex();
        if (IsNeedUpdate(index) && !LoadQuestionList(ref index, IsRandom)) return null;
        var offset = index - StartIndex;
        if (offset < 0 || offset >= _questions.Count) return null;
        var question = _questions[offset];
        question.difficult = question.FileDifficult;
        question.index = index;
        question.path = _path;
        if (IsNeedUpdateIndex()) index++;
        SetQuestionIndex(index);
        QuestionPath = _path;
        return question;
    }

    /// <summary>
    /// The hand-out of the banks whose index follows the level: the random mode is decided per call, a change
    /// or a miss reloads the window (in the mode held before the call), and the shared path is left alone.
    /// </summary>
    protected Question? GetLevelQuestion(int index, bool isRandom)
    {
        var wasRandom = IsRandom;
        IsRandom = isRandom;
        if ((wasRandom != isRandom || IsNeedUpdate(index)) && !LoadQuestionList(ref index, wasRandom)) return null;
        var offset = index - StartIndex;
        if (offset < 0 || offset >= _questions.Count) return null;
        var question = _questions[offset];
        question.difficult = question.FileDifficult;
        question.path = _path;
        question.index = offset;
        return question;
    }

    /// <summary>Fills the window from the index (corrected in place); false, with the window empty, when the bank has no question.</summary>
    protected bool LoadQuestionList(ref int index, bool randomStart)
    {
        _questions.Clear();
        var all = ReadBank();
        if (all == null) return false;
        var encrypt = IsEncrypt(_path) ? 1 : 0;
        var n = all.Count;
        var random = randomStart ? _random() : null;
        if (random != null) index = random.Next(n);
        else if (index >= n) index = n / 2;
        else if (index < 0) index = 0;
        StartIndex = index;
        if (random != null)
        {
            for (var i = 0; i < _recordCount; i++) Append(all, random.Next(n), encrypt);
            return true;
        }
        for (var i = index; i < n && _questions.Count < _recordCount; i++) Append(all, i, encrypt);
        for (var i = n / 2; _questions.Count < _recordCount; i = i + 1 < n ? i + 1 : n / 2) Append(all, i, encrypt);
        return true;
    }

    private void Append(List<Question> all, int position, int encrypt)
    {
        var question = all[position];
        question.encrypt = encrypt;
        question.index = position;
        question.LayerStr = _layerStr;
        _questions.Add(question);
    }

    // One error line naming the bank; the game then has no level of this bank.
    private List<Question>? ReadBank()
    {
        var text = ResourceManager.LoadLevel(_path);
        if (text.Length == 0)
        {
            ReportNoQuestion(" is missing or empty");
            return null;
        }
        var list = _parse(text);
        if (list != null && !list.Contains(null!))
        {
            foreach (var question in list) question.FileDifficult = question.difficult;
            list = FilterQuestionList(list);
        }
        if (list == null || list.Count == 0 || list.Contains(null!))
        {
            ReportNoQuestion(" is malformed or holds no questions");
            return null;
        }
        _reportedNoQuestion = false;
        return list;
    }

    private void ReportNoQuestion(string why)
    {
        if (_reportedNoQuestion) return;
        _reportedNoQuestion = true;
        QuestionLog.Error("question bank " + _path + why);
    }

    /// <summary>The questions of a bank file text: an array when it starts with "[", else a bank configuration object.</summary>
    public static List<Question>? ParseQuestionConfig(string? text, JsonSerializerOptions settings)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (text[0] == '[') return ParseQuestionArray(text, settings);
        var data = ParseQuestionBankConfig(text, settings);
        if (data == null) return null;
        return OutsideJson.Read(() => data.GetAllQuestions(settings), "question bank configuration", QuestionLog.Tag);
    }

    public static QuestionCreatorData? ParseQuestionBankConfig(string? text, JsonSerializerOptions settings)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var data = OutsideJson.Read(() => JsonSerializer.Deserialize<QuestionCreatorData>(SaveJson.StripNulls(text), settings),
            "question bank configuration", QuestionLog.Tag);
        return data == null ? null : QuestionCreatorData.ResetQuestionBankClass(data);
    }

    internal static List<Question>? ParseQuestionArray(string? text, JsonSerializerOptions settings)
    {
        if (string.IsNullOrEmpty(text)) return null;
        return OutsideJson.Read(() => JsonSerializer.Deserialize<List<Question>>(SaveJson.StripNulls(text), settings),
            "question list", QuestionLog.Tag);
    }
}
