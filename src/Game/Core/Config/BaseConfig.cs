namespace Game.Core.Config;

/// <summary>Base of id-keyed row types; gives each row type its table accessor.</summary>
public abstract class BaseConfig<T> where T : BaseConfig<T>
{
    public static Dictionary<int, T>? GetData() => ConfigContainer.GetData<T>();
}
