namespace Game.Strategies;

/// <summary>An empty configuration record; nothing reads it.</summary>
public class BaseTagConfig
{
    public virtual void Init()
    {
    }
}
