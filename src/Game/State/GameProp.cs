using Game.Core.Math;

namespace Game.State;

/// <summary>A prop and its protected amount; carries the prop identifier and is otherwise unused.</summary>
public sealed class GameProp
{
    public GamePropType mType_;
    public ConfusionInt mValue_;
}
