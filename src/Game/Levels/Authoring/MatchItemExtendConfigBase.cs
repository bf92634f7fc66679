namespace Game.Levels.Authoring;

/// <summary>An extension of an authored item.</summary>
public class MatchItemExtendConfigBase
{
    public ExtendType mType;

    public virtual void InitWhenEditorLoad()
    {
    }
}
