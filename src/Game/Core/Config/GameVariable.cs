/*
 * Holds one variable's current value beside the default it can be reset to; setting a value here
 * notifies nobody.
 */
namespace Game.Core.Config;

/// <summary>A named integer variable with a designer-set default.</summary>
[Serializable]
public class GameVariable
{
    public enum GameVariableType
    {
        eLocal = 0,
        eGloble = 1,
        eOther = 2,
    }

    public string mName_ = string.Empty;
    public int mDefaultValue_;
    public int mValue_;
    /// <summary>
    /// Carried as data only; no method of this class acts on it.
    /// </summary>
    public GameVariableType mType_;
    public string mDescription_ = string.Empty;

    public GameVariable() { }

    public GameVariable(string name, int defaultValue, GameVariableType type)
    {
        mName_ = name;
        mDefaultValue_ = defaultValue;
        mValue_ = defaultValue;
        mType_ = type;
    }

    public void ResetToDefaultValue() => mValue_ = mDefaultValue_;
    public void SetValue(int v) => mValue_ = v;
    /// <summary>
    /// Wraps on overflow instead of throwing: int.MaxValue plus 1 becomes int.MinValue.
    /// </summary>
    public void ChangeValue(int v) => mValue_ = unchecked(mValue_ + v);
    public int GetValue() => mValue_;
}
