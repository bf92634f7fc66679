using Game.Core.Singletons;

namespace Game.Sdk;

/// <summary>Keeps the last exception noted; nothing is held before the first refresh.</summary>
public sealed class ExceptionDataManager : Singleton<ExceptionDataManager>
{
    private ExceptionData? _exceptionData;

    public ExceptionData? GetExceptionData() => _exceptionData;

    public void RefreshExceptionData(string exception, string type)
    {
        _exceptionData ??= new ExceptionData();
        _exceptionData.ExceptionContent = exception;
        _exceptionData.ExceptionType = type;
    }
}
