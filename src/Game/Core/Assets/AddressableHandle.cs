using Engine;
using Engine.Assets;

namespace Game.Core.Assets;

/// <summary>One catalogue load: the packaged resource at <see cref="Address"/> as a <see cref="AssetType"/>.</summary>
public sealed class AddressableHandle
{
    private AddressableHandle(string address, Type assetType)
    {
        Address = address;
        AssetType = assetType;
    }

    public string Address { get; }
    public Type AssetType { get; }
    public AddressableStatus Status { get; private set; }
    public object? Result { get; private set; }
    public Exception? OperationException { get; private set; }
    public string DebugName => "Resource(" + Address + ", " + AssetType.Name + ")";
    public bool Succeeded => Status == AddressableStatus.Succeeded && Result is not null;

    internal static AddressableHandle LoadNow<T>(string address) where T : class
    {
        var handle = new AddressableHandle(address, typeof(T));
        handle.Finish(() => Resources.Load<T>(address));
        return handle;
    }

    /// <summary>Starts a load that finishes in a later frame; the routine waits on the request and then calls <see cref="Finish{T}"/>.</summary>
    internal static (AddressableHandle Handle, ResourceRequest<T> Request) Start<T>(string address) where T : class =>
        (new AddressableHandle(address, typeof(T)), Resources.LoadAsync<T>(address));

    internal void Finish<T>(ResourceRequest<T> request) where T : class => Finish(() => request.Asset);

    private void Finish(Func<object?> load)
    {
        try
        {
            Result = load();
            Status = Result is null ? AddressableStatus.Failed : AddressableStatus.Succeeded;
            if (Result is null) OperationException = new InvalidOperationException("Nothing found at '" + Address + "'.");
        }
        catch (Exception e)
        {
            Status = AddressableStatus.Failed;
            OperationException = e;
        }
    }

    /// <summary>Frees what this handle loaded; templates belong to the host's registry and stay.</summary>
    internal void Release()
    {
        Result = null;
        if (AssetType == typeof(ObjectTemplate) || string.IsNullOrEmpty(Address)) return;
        Resources.Unload(Address);
    }
}
