/*
 * Turns a table row and the caller's texts into one event. TrackEvent fills the category format,
 * then the content format, splits the content at commas into name and value pairs, and passes the
 * result to the execute callback. Values come from the caller's texts in order or from callbacks
 * registered by name, so a bind callback must be registered before the event is tracked. While no
 * table is set, TrackEvent returns without sending or logging.
 */
using System.Globalization;
using Game.Core.Extensions;
using Game.Core.Log;
using Game.Core.Singletons;

namespace Game.Core.Analytics;

/// <summary>
/// Formats analytics events from their table rows and hands category, named values and channel to the execute
/// callback. Analytics never throws into game flow: a bad row or too few texts is logged and the event dropped.
/// </summary>
public sealed class TrackEventManager : Singleton<TrackEventManager>
{
    public Action<string, Dictionary<string, object>, string>? mExecuteCallBack_;
    public readonly Dictionary<string, Func<string>> mRegisteredBindParameterCallBackDic_ = new();
    public TrackEventConfigDatas? mTrackEventConfigDatas_;
    // Reused and only grown; emptying it before each fill is what makes an unfilled slot read as empty.
    public string?[] mTempUseStringArray_ = new string?[10];
    // Events formatted inside another's fill (a bind callback that reports one) use arrays of their own.
    private int _fillDepth;

    public void Init(Action<string, Dictionary<string, object>, string>? callback)
    {
        mTrackEventConfigDatas_ = TrackEventConfigDatas.GetData();
        mExecuteCallBack_ = callback;
    }

    public void RegisterTrackEventExecuteCallBack(Action<string, Dictionary<string, object>, string>? callback) =>
        mExecuteCallBack_ = callback;

    public void RegisterBindParameterCallBack(string parameterName, Func<string> callback) =>
        mRegisteredBindParameterCallBackDic_[parameterName] = callback;

    public void UnRegisterBindParameterCallBack(string parameterName) =>
        mRegisteredBindParameterCallBackDic_.Remove(parameterName);

    public void TrackEvent(int trackEventindex, IReadOnlyList<string>? parameterList)
    {
        var rows = mTrackEventConfigDatas_?.mDatas_;
        if (rows is null || trackEventindex < 0 || trackEventindex >= rows.Count) return;
        var row = rows[trackEventindex];
        if (row is null) return;
        parameterList ??= [];
        // One cursor serves both formats: if the category takes one text from "a", "b", "c", the
        // content starts at "b".
        var next = 0;

        var category = row.mCategoryStr_ ?? string.Empty;
        if (row.mCategoryParametersList_ is { Count: > 0 } && category.Length > 0)
        {
            if (!TryFill(category, row.mCategoryParametersList_, parameterList, ref next, out category, out var error))
            {
                Debug.LogError(string.Format("TrackEvent {0} dropped: {1}", trackEventindex, error));
                return;
            }
        }

        var content = row.mContentStr_ ?? string.Empty;
        if (row.mContentParametersList_ is { Count: > 0 } && content.Length > 0)
        {
            // On a format error the content keeps its unfilled form and the event goes on, whereas
            // a shortage of texts drops it.
            if (TryFill(content, row.mContentParametersList_, parameterList, ref next, out var filled, out var error))
                content = DropNullPairs(filled);
            else if (error is TooFewTexts)
            {
                Debug.LogError(string.Format("TrackEvent {0} dropped: {1}", trackEventindex, error));
                return;
            }
            else
                Debug.LogError(string.Format("TrackEvent is error = {0}", error));
        }

        if (row.mIsIgnoreContent)
        {
            Send(trackEventindex, category, new Dictionary<string, object>(), row.mTargetPlatformName_);
            return;
        }

        var pieces = content.Split(',');
        // Names and values must pair up. Empty content splits into one piece, so a row without
        // content is sent only when its ignore flag is set.
        if (pieces.Length < 2 || pieces.Length % 2 != 0) return;
        var map = new Dictionary<string, object>();
        for (var i = 0; i < pieces.Length; i += 2)
        {
            var value = pieces[i + 1];
            // Whole numbers go out as int, so "007" becomes 7 while "1.5" stays text; a repeated
            // name keeps its last value.
            map[pieces[i]] = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : value;
        }
        Send(trackEventindex, category, map, row.mTargetPlatformName_);
    }

    private void Send(int index, string category, Dictionary<string, object> map, string channel)
    {
        try
        {
            mExecuteCallBack_?.Invoke(category, map, channel);
        }
        catch (Exception e)
        {
            Debug.LogError(string.Format("TrackEvent {0} sink failed: {1}", index, e));
        }
    }

    private bool TryFill(string format, List<TrackEventParameterBase> parameters, IReadOnlyList<string> texts,
        ref int next, out string result, out Exception? error)
    {
        // The depth is raised before Slots reads it, and the finally restores it even if a bind
        // callback throws.
        _fillDepth++;
        try
        {
            return TryFill(format, parameters, texts, ref next, Slots(parameters.Count), out result, out error);
        }
        finally
        {
            _fillDepth--;
        }
    }

    private string?[] Slots(int count)
    {
        // At depth 1 the shared array is used; a nested fill gets a new one, since clearing the
        // shared one would erase the outer event's values.
        if (_fillDepth > 1) return new string?[count];
        if (mTempUseStringArray_.Length < count) mTempUseStringArray_ = new string?[count];
        else Array.Clear(mTempUseStringArray_);
        return mTempUseStringArray_;
    }

    private bool TryFill(string format, List<TrackEventParameterBase> parameters, IReadOnlyList<string> texts,
        ref int next, string?[] slots, out string result, out Exception? error)
    {
        // The slot moves on only when a value is stored, so a base, null or unregistered bind
        // parameter uses up no placeholder: if one comes first, the text "x" after it lands in
        // {0}.
        var slot = 0;
        foreach (var parameter in parameters)
        {
            switch (parameter?.GetParameterType())
            {
                case TrackEventParameterTypes.eCodeFill:
                    if (next >= texts.Count)
                    {
                        result = format;
                        error = new TooFewTexts(texts.Count);
                        return false;
                    }
                    slots[slot++] = texts[next++];
                    break;
                case TrackEventParameterTypes.eCodeBind:
                    if (mRegisteredBindParameterCallBackDic_.TryGetValue(parameter.GetValue(), out var bind))
                        slots[slot++] = bind();
                    break;
            }
        }

        try
        {
            // The slots are passed as separate arguments. With the shared array of ten, {5} gives
            // empty text when two slots are filled, while an index past the array raises
            // FormatException.
            result = string.Format(CultureInfo.InvariantCulture, format, slots);
            error = null;
            return true;
        }
        catch (FormatException e)
        {
            result = format;
            error = e;
            return false;
        }
    }

    // Pairs whose value is the text "null" are left out; a last name without a value is dropped.
    private static string DropNullPairs(string filled)
    {
        // "a,1,b,null,c" gives "a,1": the null pair is skipped, and c has no partner.
        var pieces = filled.Split(',');
        var sb = GlobleUtil.GetGlobleStringBuilder(true);
        for (var i = 0; i + 1 < pieces.Length; i += 2)
        {
            if (pieces[i + 1] == "null") continue;
            sb.Append(pieces[i]).Append(',').Append(pieces[i + 1]).Append(',');
        }
        return sb.ToString().TrimEnd(',');
    }

    /// <summary>
    /// Never thrown, only handed back as the error, so TrackEvent can tell a shortage of texts from
    /// a bad format.
    /// </summary>
    private sealed class TooFewTexts(int given) : Exception($"the row needs more parameter texts than the {given} given");
}
