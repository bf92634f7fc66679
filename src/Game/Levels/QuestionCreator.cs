using Game.Core.Log;
using Game.State;

namespace Game.Levels;

/// <summary>
/// One question bank: reads its level file and hands out questions from a window of at most
/// <see cref="RecordCount"/>, keeping a current index where its subclass says. In order, an index past the end
/// of the file goes back to its middle; in random mode each question is a uniform draw from the file.
/// </summary>
public abstract class QuestionCreator
{
    public const int RecordCount = 100;

    /// <summary>Bank path of the last question handed out.</summary>
    public static string? QuestionPath { get; set; }

    protected readonly StoreDataControl StoreData;
    private readonly List<Question> _questions = new(RecordCount);
    private readonly string _path;
    private readonly string _layerStr;
    private readonly Func<string?, List<Question>?> _parse;
    private readonly Random _random;
    private int _randomIndex;

    public bool IsRandom { get; }
    public int StartIndex { get; private set; }

    protected QuestionCreator(StoreDataControl storeData, string path, string layerStr, bool isRandom,
        Func<string?, List<Question>?> parse, Random random)
    {
        StoreData = storeData;
        _path = path;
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

    public bool IsNeedUpdate(int index) => index < StartIndex || index >= StartIndex + _questions.Count;

    /// <summary>The question at the index (negative: the current one), stamped; null when the bank has none.</summary>
    public Question? GetQuestion(int index)
    {
        if (index < 0) index = IsRandom ? _randomIndex : GetQuestionStoreIndex();
        if (IsNeedUpdate(index) && !LoadQuestionList(ref index)) return null;
        var offset = index - StartIndex;
        if (offset < 0 || offset >= _questions.Count) return null;
        var question = _questions[offset];
        question.index = index;
        question.path = _path;
        if (IsNeedUpdateIndex()) index++;
        if (IsRandom) _randomIndex = index;
        else SetQuestionStoreIndex(index);
        QuestionPath = _path;
        return question;
    }

    private bool LoadQuestionList(ref int index)
    {
        var all = ReadBank();
        _questions.Clear();
        if (all == null) return false;
        var n = all.Count;
        if (IsRandom) index = _random.Next(n);
        else if (index >= n) index = n / 2;
        else if (index < 0) index = 0;
        StartIndex = index;
        if (IsRandom)
        {
            for (var i = 0; i < RecordCount; i++) Append(all, _random.Next(n));
            return true;
        }
        for (var i = index; i < n && _questions.Count < RecordCount; i++) Append(all, i);
        for (var i = n / 2; _questions.Count < RecordCount; i = i + 1 < n ? i + 1 : n / 2) Append(all, i);
        return true;
    }

    private void Append(List<Question> all, int position)
    {
        var question = all[position];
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
            ILog.Error("question bank " + _path + " is missing or empty", "Question");
            return null;
        }
        var list = _parse(text);
        if (list == null || list.Count == 0 || list.Contains(null!))
        {
            ILog.Error("question bank " + _path + " is malformed or holds no questions", "Question");
            return null;
        }
        return list;
    }
}
